using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// The player of the kick fight: steered by the joystick, kicks with the kick button until it moves again, hurts only
/// the last fighter that touched it and only within reach. Loses when its bar is empty, wins by standing at the time-out.
/// </summary>
public sealed class lvl2playerctr : Component
{
    /// <summary>How close the rival must be for the player's kick to land, metres.</summary>
    public const float KickReach = 1.5f;
    /// <summary>What one landed kick takes off the rival's bar.</summary>
    public const float KickDamage = 0.1f;
    public const float DeathWait = 7f;
    public const float WinWait = 5f;

    static readonly Wait BetweenKicks = new(Fighters.KickPeriod);

    public Rigidbody? thisRigidbody;
    public Joystick? joystick;
    public float moveSpeed;
    public float maxX;
    public float maxZ;
    bool move;
    public static bool canMove;
    public bool GmRun;
    public bool die;
    public bool chwya;
    public bool win;
    public bool stay;
    public bool kick;
    GameObject? enemplayer;
    public UIImage? img;

    /// <summary>The character's animator, set in the scene.</summary>
    public Animator? animator;

    UiManager? ui;
    Sequence? loop;
    readonly List<lvl2playerAi> rivals = new();

    protected override void OnStart()
    {
        Engine.Time.TargetFrameRate = 60;
        canMove = true;
        img = Fighters.BarOf(GameObject);
        ui = FindFirst<UiManager>();
    }

    /// <summary>
    /// Where the fighter to go for stands: the one a kick would hit, while it stands; otherwise the nearest AI
    /// fighter still standing. Null when nobody is left.
    /// </summary>
    public Vector3? Rival
    {
        get
        {
            if (Fighters.Exists(enemplayer) && enemplayer!.GetComponent<lvl2playerAi>() is { die: false }) return enemplayer.Transform.Position;
            rivals.Clear();
            GameObject.Scene.FindAll(rivals);
            Vector3? nearest = null;
            float best = float.MaxValue;
            var at = Transform.Position;
            foreach (var rival in rivals)
            {
                if (rival.die) continue;
                float d = Vector3.DistanceSquared(rival.Transform.Position, at);
                if (d >= best) continue;
                best = d;
                nearest = rival.Transform.Position;
            }
            return nearest;
        }
    }

    protected override void Update()
    {
        if (GmRun && !die && !win)
        {
            if (Deflected)
            {
                // Moving ends the kicking loop.
                stay = false;
                move = true;
                if (animator != null)
                {
                    // Playing the state it is already in would restart the stride every frame.
                    if (animator.StateName != "run") animator.Play("run");
                    animator.Speed = 1f;
                }
                float dt = Engine.Time.DeltaTime;
                var facing = new Vector3(joystick!.Horizontal * dt, 0f, joystick.Vertical * dt);
                if (facing.LengthSquared() > 0f) Transform.Rotation = MathUtil.LookRotation(facing);
            }
            else
            {
                if (move) animator?.Play("idle1");
                move = false;
            }
            if (Fighters.Exists(enemplayer)) kick = Vector3.Distance(Transform.Position, enemplayer!.Transform.Position) <= KickReach;
            if (img != null && img.FillAmount <= 0f && !die)
            {
                die = true;
                StartCoroutine(dieplayer());
            }
        }
        if (ui != null && ui.t <= 0f && !die && !win)
        {
            // Standing when the timer runs out wins the fight.
            win = true;
            StartCoroutine(winplayer());
        }
    }

    bool Deflected => joystick != null && (joystick.Horizontal != 0f || joystick.Vertical != 0f);

    /// <summary>The kick button.</summary>
    public void kicking()
    {
        if (stay || die || win) return;
        stay = true;
        // A loop still waiting out its last kick carries on: two loops would kick twice as often.
        if (loop is not { Running: true }) loop = StartCoroutine(keppkicking());
    }

    IEnumerator keppkicking()
    {
        while (true)
        {
            if (animator != null)
            {
                animator.Play(Fighters.Kick(Engine));
                animator.Speed = Fighters.KickPlayback;
            }
            if (kick && Fighters.Exists(enemplayer))
            {
                Fighters.Face(Transform, enemplayer!.Transform.Position);
                Fighters.Drain(Fighters.BarOf(enemplayer), KickDamage);
            }
            yield return BetweenKicks;
            if (!stay || win || die) yield break;
        }
    }

    protected override void PhysicsStep()
    {
        bool steering = (GmRun && !die && !win) || (die && !chwya);
        if (steering) LevelPlayer.Step(this, maxX, maxZ, canMove, thisRigidbody, joystick, move, moveSpeed);
    }

    protected override void OnContactEnter(Collision collision) => Touched(collision);
    protected override void OnContactStay(Collision collision) => Touched(collision);

    void Touched(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Fighters.Tag)) return;
        if (collision.GameObject.GetComponent<lvl2playerAi>() is { die: false }) enemplayer = collision.GameObject;
    }

    IEnumerator dieplayer()
    {
        // A fallen fighter stays where it fell: no sliding on with the stick it held, no shoving by those still kicking.
        chwya = true;
        if (thisRigidbody != null) thisRigidbody.IsKinematic = true;
        LevelPlayer.Bleed(this, ui);
        yield return LevelPlayer.Lose(this, animator, animator != null ? Fighters.Fall(Engine) : "", ui, DeathWait);
    }

    IEnumerator winplayer() => LevelPlayer.Win(this, animator, ui, WinWait);
}
