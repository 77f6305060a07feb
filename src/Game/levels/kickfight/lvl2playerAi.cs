using System.Collections;
using Trials.Game.LevelFramework;
using Trials.Platform.Navigation;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// A computer fighter: picks the nearest other fighter, walks up to it and kicks it while within reach, picks
/// again when its target falls, and goes down when its own bar is empty. Stops acting once the timer is past 0.
/// </summary>
public sealed class lvl2playerAi : Component
{
    /// <summary>How near its target, over the ground, a fighter starts kicking, metres.</summary>
    public const float KickRange = 1f;
    /// <summary>What one of its kicks takes off the player's bar, lowest and highest.</summary>
    public const float PlayerDamageMin = 0.005f, PlayerDamageMax = 0.025f;
    /// <summary>What one of its kicks takes off another computer fighter's bar, lowest and highest.</summary>
    public const float FighterDamageMin = 0.01f, FighterDamageMax = 0.03f;
    /// <summary>Seconds a fallen fighter stays before it is removed.</summary>
    public const float RemoveAfter = 1f;
    const float FarAway = 1000f;

    static readonly Wait BetweenKicks = new(Fighters.KickPeriod);

    lvl2playerctr? pc;
    NavMeshAgent? ag;
    bool stay;
    public UIImage? img;
    public bool die;
    public List<GameObject> allplayer = new();
    public GameObject? mainplayer;
    float dist;
    bool findit;
    bool checkdie;

    /// <summary>The character's animator, set in the scene.</summary>
    public Animator? animator;

    UiManager? ui;
    Sequence? loop;

    protected override void OnStart()
    {
        animator?.Play(Fighters.Stance(Engine));
        pc = FindFirst<lvl2playerctr>();
        ag = GetComponent<NavMeshAgent>();
        img = Fighters.BarOf(GameObject);
        ui = FindFirst<UiManager>();
        Gather();
    }

    bool TimeUp => ui != null && ui.t < 0f;

    protected override void Update()
    {
        if (pc == null || !pc.GmRun || die || TimeUp) return;
        if (!Fighters.Exists(mainplayer))
        {
            findit = false;
            findplayer();
        }
        else
        {
            var target = mainplayer!;
            checkdie = target.GetComponent<lvl2playerAi>() is { } other ? other.die : target.GetComponent<lvl2playerctr>() is { die: true };
            if (ag != null) ag.Destination = target.Transform.Position;
            if (!checkdie)
            {
                if (ag != null && ag.RemainingDistance <= KickRange)
                {
                    if (!stay)
                    {
                        stay = true;
                        // A loop still waiting out its last kick carries on: two loops would kick twice as often.
                        if (loop is not { Running: true }) loop = StartCoroutine(keppkicking());
                    }
                    Fighters.Face(Transform, target.Transform.Position);
                }
                else
                {
                    stay = false;
                    if (animator != null)
                    {
                        if (animator.StateName != "run") animator.Play("run");
                        animator.Speed = 1f;
                    }
                }
            }
            else
            {
                findit = false;
                findplayer();
            }
        }
        if (img != null && img.FillAmount <= 0f)
        {
            die = true;
            animator?.Play("die1");
            // A fallen fighter drops where it stands instead of walking on to its last target.
            if (ag != null) ag.IsStopped = true;
            GameObject.Scene.Destroy(GameObject, RemoveAfter);
        }
    }

    /// <summary>Chooses the nearest fighter whose name is not this one's; the fallen that still lie there count too.</summary>
    void findplayer()
    {
        if (findit) return;
        findit = true;
        Gather();
        dist = FarAway;
        var at = Transform.Position;
        foreach (var other in allplayer)
        {
            float d = Vector3.Distance(other.Transform.Position, at);
            if (d < dist && other.Name != GameObject.Name)
            {
                dist = d;
                mainplayer = other;
            }
        }
    }

    void Gather()
    {
        allplayer.Clear();
        var objects = GameObject.Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].CompareTag(Fighters.Tag) && objects[i].ActiveInHierarchy) allplayer.Add(objects[i]);
    }

    IEnumerator keppkicking()
    {
        var rng = Engine.Random;
        while (true)
        {
            animator?.Play(Fighters.Kick(Engine));
            if (Fighters.Exists(mainplayer))
            {
                bool player = mainplayer!.GetComponent<lvl2playerctr>() != null;
                Fighters.Drain(Fighters.BarOf(mainplayer),
                    player ? rng.Range(PlayerDamageMin, PlayerDamageMax) : rng.Range(FighterDamageMin, FighterDamageMax));
            }
            if (animator != null) animator.Speed = Fighters.KickPlayback;
            yield return BetweenKicks;
            if (!stay || die || checkdie || TimeUp) break;
        }
        // Done with this target: a next one already within reach starts a loop of its own.
        stay = false;
    }
}
