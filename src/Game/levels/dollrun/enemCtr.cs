using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.DollRun;

/// <summary>
/// The doll: sings with its back turned, turns to watch, turns back, each phase shorter, faster and higher
/// than the last until the fifth. Waits for play to start; keeps cycling after the player's end.
/// </summary>
public sealed class enemCtr : Component
{
    const float DegreesPerPhase = 75f;
    const float SongLength = 4.7f;
    const float MostYaw = 359.9f;
    // A runner lets go this long before the song ends: she watches from her first turning frame.
    const float StopAhead = 0.3f;

    PlayerController? pc;
    UiManager? ui;
    public float mytimer;
    float timestage;
    public bool firsttime;
    public bool endcount;
    public bool animcor;
    public bool startturn;
    public int i;
    public float a = 1f;

    /// <summary>Degrees per second of the current turn.</summary>
    public float TurnSpeed => i * DegreesPerPhase;

    /// <summary>She sings with her back turned and goes on for a while yet: a player may run now.</summary>
    public bool SafeToRun => !endcount && !animcor && mytimer > StopAhead;

    /// <summary>Seconds until a runner must be still, while it is safe to run; 0 otherwise.</summary>
    public float SecondsToStop => SafeToRun ? mytimer - StopAhead : 0f;

    /// <summary>The whole of the current song, the span the song bar fills over.</summary>
    public float SongSeconds => timestage;

    /// <summary>The part of the song's end that is already too late to run in.</summary>
    public static float StopLead => StopAhead;

    protected override void OnStart()
    {
        pc = FindFirst<PlayerController>();
        ui = FindFirst<UiManager>();
        timestage = mytimer;
    }

    protected override void Update()
    {
        if (pc == null || !pc.GmRun) return;
        float dt = Engine.Time.DeltaTime;
        if (!firsttime)
        {
            if (i < 5) i++;
            firsttime = true;
            SoundManager.instance?.sPlay("enem", a);
            if (a < 2f) a = 1f + i * 0.2f;
        }
        if (mytimer >= 0f && !endcount)
        {
            var bar = Bar;
            if (bar != null && timestage > 0f) bar.FillAmount += 1f / timestage * dt;
            mytimer -= dt;
        }
        float yaw = Transform.EulerAngles.Y;
        if (mytimer < 0f && !startturn)
        {
            endcount = true;
            if (yaw > 181f || yaw == 0f)
            {
                yaw -= dt * TurnSpeed;
                Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            }
            if (!animcor) StartCoroutine(singagain());
        }
        if (yaw < 350f && startturn)
        {
            // A long frame must not carry her past a full turn: a small yaw would never turn to watch again.
            yaw = MathF.Min(yaw + dt * TurnSpeed, MostYaw);
            Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        }
        if (yaw >= 349f && startturn)
        {
            firsttime = endcount = startturn = animcor = false;
            mytimer = timestage = SongLength / a;
            ui?.green?.SetActive(true);
            var bar = Bar;
            if (bar != null) bar.FillAmount = 0f;
        }
    }

    UIImage? Bar => ui?.red?.GetComponent<UIImage>();

    IEnumerator singagain()
    {
        animcor = true;
        yield return new Wait(1.5f);
        SoundManager.instance?.Play("search");
        yield return new Wait(3f);
        startturn = true;
    }
}
