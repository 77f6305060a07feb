using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// The final fight's player. The first touch sets it running up the lane; dragging (or the left and right keys)
/// steers it while food fills the power bar; the arena ends the run. Then it walks up to the boss, the fight
/// panel comes up, and the kick button starts its kicking until one of the two health bars is empty.
/// </summary>
public sealed class endplayerctr : Component
{
    public const float LaneLeft = -4.5f;
    public const float LaneRight = 3f;
    public const float FoodFill = 0.05f;
    /// <summary>Closer than this to the boss, the walk ends and the fight begins.</summary>
    public const float FightDistance = 1.2f;
    /// <summary>The walk to the boss and the camera's move to the fight view, metres per second.</summary>
    public const float ApproachSpeed = 7f;
    public const float KickDamage = 0.085f;
    public const float KickSeconds = 0.6f;
    public const float EndSeconds = 7f;
    public const float RunAnimatorSpeed = 1.2f;
    public const float KickAnimatorSpeed = 2f;
    public const int HealthBarChild = 2;

    static readonly Wait KickWait = new(KickSeconds);
    static readonly string[] Kicks = ["kick1", "kick2", "kick3"];

    /// <summary>"kick" followed by the digit, made once rather than at every kick.</summary>
    internal static string KickState(int digit) => Kicks[digit - 1];

    public float speed;
    public float speedForward;
    public bool gamerun;
    public bool winlevel;
    public bool stopfolow;
    Vector2 presspos;
    Vector2 actualpos;
    public UIImage? powerbar;
    public Transform? boss;
    public Transform? campos;
    public Transform? look;
    bool die;
    bool kick;
    bool win;
    public GameObject? fightpanel;

    /// <summary>The character's animator, set in the scene.</summary>
    public Animator? animator;
    /// <summary>How fast the left and right keys drag, in canvas units per second, as a finger sliding steadily.</summary>
    public float keyDrag;

    enemfight? enemy;
    UiManager? ui;

    /// <summary>Metres to the right the player must move to meet the nearest food ahead; null when none is left ahead.</summary>
    public float? FoodAhead
    {
        get
        {
            var here = Transform.Position;
            float? best = null;
            float nearest = float.MaxValue;
            var objects = GameObject.Scene.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (!o.CompareTag("food") || o.Destroyed || !o.ActiveInHierarchy) continue;
                var at = o.Transform.Position;
                float ahead = at.Z - here.Z;
                if (ahead <= 0f || ahead >= nearest) continue;
                nearest = ahead;
                best = at.X - here.X;
            }
            return best;
        }
    }

    /// <summary>The fight has been decided, one way or the other.</summary>
    public bool FightOver => win || die;

    protected override void OnStart()
    {
        Engine.Time.TargetFrameRate = 60;
        enemy = boss?.GameObject.GetComponent<enemfight>();
        ui = FindFirst<UiManager>();
    }

    protected override void PhysicsStep()
    {
        var input = Engine.Input;
        float dt = Engine.Time.FixedDeltaTime;
        if ((input.PointerWentDownThisStep || StartKeyPressed(input)) && !gamerun)
        {
            gamerun = true;
            if (animator != null)
            {
                animator.Play("run");
                animator.Speed = RunAnimatorSpeed;
            }
            ui?.startpanel?.SetActive(false);
        }
        if (gamerun && !winlevel) Transform.Position += new Vector3(0f, 0f, speedForward * dt);
        Steer(input, dt);
        if (winlevel) Approach(dt);
        if (!winlevel || enemy == null) return;

        var bossBar = HealthBar(boss, enemfight.HealthBarChild);
        if (bossBar != null && bossBar.FillAmount <= 0f && !enemy.die)
        {
            enemy.die = true;
            enemy.fight = false;
            enemy.animator?.Play("die1");
            kick = true;
            win = true;
            StartCoroutine(winplayer());
        }
        // Both bars can empty in one frame; the boss's test comes first, and a winner is not beaten as well.
        var ownBar = HealthBar(Transform, HealthBarChild);
        if (ownBar != null && ownBar.FillAmount <= 0f && !die && !win)
        {
            enemy.win = true;
            enemy.fight = false;
            if (enemy.animator != null)
            {
                enemy.animator.Play("win");
                enemy.animator.Speed = 1f;
            }
            die = true;
            kick = true;
            StartCoroutine(dieplayer());
        }
    }

    static bool StartKeyPressed(InputState input) => input.WasKeyPressedThisStep(Key.Space) || input.WasKeyPressedThisStep(Key.Enter);

    static float KeyAxis(InputState input)
    {
        float axis = 0f;
        if (input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.A)) axis -= 1f;
        if (input.IsKeyHeld(Key.Right) || input.IsKeyHeld(Key.D)) axis += 1f;
        return axis;
    }

    void Steer(InputState input, float dt)
    {
        if (Transform.ChildCount == 0 || winlevel) return;
        // The keys steer a running player only: on the start card they would slide it about unseen.
        float keys = gamerun ? KeyAxis(input) : 0f;
        if (!input.PointerHeld && keys == 0f) return;
        float drag = keys * keyDrag * dt;
        if (input.PointerHeld)
        {
            if (input.PointerWentDownThisStep) presspos = input.PointerPosition;
            actualpos = input.PointerPosition;
            drag += actualpos.X - presspos.X;
            presspos = actualpos;
        }
        var p = Transform.Position;
        float target = Math.Clamp(p.X + drag * dt * speed, LaneLeft, LaneRight);
        float x = p.X + (target - p.X) * Math.Clamp(speed * dt, 0f, 1f);
        if (x != p.X) Transform.Position = p with { X = x };
    }

    void Approach(float dt)
    {
        if (boss == null) return;
        var here = Transform.Position;
        var there = boss.Position;
        if (Vector3.Distance(here, there) >= FightDistance)
        {
            if (animator != null && animator.StateName != "run") animator.Play("run");
            Face(there);
            Transform.Position = MathUtil.MoveTowards(here, there, ApproachSpeed * dt);
            return;
        }
        if (!stopfolow)
        {
            fightpanel?.SetActive(true);
            animator?.Play("idle1");
            if (enemy != null) enemy.fight = true;
        }
        stopfolow = true;
        Face(there);
        var camera = Engine.MainCamera;
        if (camera == null || campos == null) return;
        camera.Transform.Position = MathUtil.MoveTowards(camera.Transform.Position, campos.Position, ApproachSpeed * dt);
        if (look != null) camera.Transform.LookAt(look.Position);
    }

    void Face(Vector3 point)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f) Transform.Rotation = MathUtil.LookRotation(to);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("food")) return;
        GameObject.Scene.Destroy(collision.GameObject);
        if (powerbar != null) powerbar.FillAmount = Math.Clamp(powerbar.FillAmount + FoodFill, 0f, 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("win")) winlevel = true;
    }

    /// <summary>The kick button: starts the kick loop, which kicks every 0.6 s until the fight ends; a second press changes nothing.</summary>
    public void kicking() => StartCoroutine(keppkicking());

    IEnumerator keppkicking()
    {
        while (!kick && !die && !win)
        {
            kick = true;
            if (animator != null)
            {
                animator.Play(KickState(Engine.Random.Range(1, 4)));
                animator.Speed = KickAnimatorSpeed;
            }
            Hurt(HealthBar(boss, enemfight.HealthBarChild), KickDamage);
            yield return KickWait;
            kick = false;
        }
    }

    // The winner keeps facing the fallen boss.
    IEnumerator winplayer() => LevelPlayer.Win(this, animator, ui, EndSeconds, faceCamera: false);

    IEnumerator dieplayer() => LevelPlayer.Lose(this, animator, "die1", ui, EndSeconds);

    /// <summary>The filled image of a fighter's health bar: child <paramref name="first"/>, then its first child, then that one's.</summary>
    internal static UIImage? HealthBar(Transform? fighter, int first)
    {
        if (fighter == null || fighter.ChildCount <= first) return null;
        var bar = fighter.GetChild(first);
        if (bar.ChildCount == 0) return null;
        var frame = bar.GetChild(0);
        return frame.ChildCount == 0 ? null : frame.GetChild(0).GameObject.GetComponent<UIImage>();
    }

    /// <summary>Takes an amount off a health bar; a filled image never goes below empty.</summary>
    internal static void Hurt(UIImage? bar, float amount)
    {
        if (bar != null) bar.FillAmount = Math.Clamp(bar.FillAmount - amount, 0f, 1f);
    }
}
