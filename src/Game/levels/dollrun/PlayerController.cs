using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.DollRun;

/// <summary>The player of the doll-run level: steered by the joystick, caught if it moves while the doll watches.</summary>
public sealed class PlayerController : Component
{
    const float WinWait = 7f, LoseWait = 5f;

    public Rigidbody? thisRigidbody;
    public Joystick? joystick;
    public float moveSpeed;
    public float maxX;
    public float maxZ;
    bool move;
    public static bool canMove;
    public bool GmRun;
    public bool die;
    /// <summary>
    /// Marks the moment the shot lands: with die alone the player can still steer, for the half
    /// second before dieplayer sets this.
    /// </summary>
    public bool chwya;
    public bool win;

    /// <summary>The character's animator, outline and box collider, set in the scene.</summary>
    public Animator? animator;
    public Outline? outline;
    public BoxCollider? box;

    enemCtr? doll;
    UiManager? ui;

    protected override void OnStart()
    {
        Engine.Time.TargetFrameRate = 60;
        // The field is static and outlives a scene, so each new run has to set it again.
        canMove = true;
        doll = FindFirst<enemCtr>();
        ui = FindFirst<UiManager>();
    }

    protected override void Update()
    {
        bool running = GmRun && !die && !win;
        // A caught player keeps steering until it falls.
        if (running || (die && !chwya))
        {
            if (Deflected)
            {
                // The capture tests the stick, not the body's speed, so a deflection on either
                // axis while animcor is true is enough. Setting die here also makes the clock
                // check below skip, so dieplayer starts once.
                if (running && doll != null && doll.animcor)
                {
                    SetOutline(true);
                    die = true;
                    StartCoroutine(dieplayer());
                }
                Steer();
            }
            else
            {
                move = false;
                if (animator != null) animator.Speed = 0f;
            }
        }
        if (ui != null && ui.t <= 0f && !win && !die)
        {
            die = true;
            StartCoroutine(dieplayer());
        }
    }

    bool Deflected => joystick != null && (joystick.Horizontal != 0f || joystick.Vertical != 0f);

    void Steer()
    {
        move = true;
        if (animator != null)
        {
            // Playing the state it is already in would restart the stride every frame.
            if (animator.StateName != "run") animator.Play("run");
            animator.Speed = 1f;
        }
        float dt = Engine.Time.DeltaTime;
        // Scaling by dt leaves the direction alone; on a frame with zero dt the vector is zero and
        // the old rotation stays.
        var facing = new Vector3(joystick!.Horizontal * dt, 0f, joystick.Vertical * dt);
        if (facing.LengthSquared() > 0f) Transform.Rotation = MathUtil.LookRotation(facing);
    }

    protected override void PhysicsStep()
    {
        bool steering = (GmRun && !die && !win) || (die && !chwya);
        if (steering) LevelPlayer.Step(this, maxX, maxZ, canMove, thisRigidbody, joystick, move, moveSpeed);
    }

    protected override void OnContactEnter(Collision collision)
    {
        // A caught player still sliding on into the goal has lost; only one ending plays.
        if (!collision.GameObject.CompareTag("win") || win || die) return;
        win = true;
        StartCoroutine(winplayer());
    }

    IEnumerator dieplayer()
    {
        yield return new Wait(0.5f);
        chwya = true;
        if (box != null) box.IsTrigger = true;
        SoundManager.instance?.Play("fire" + Engine.Random.Range(1, 3));
        yield return new Wait(0.1f);
        SoundManager.instance?.Play("hit2");
        LevelPlayer.Bleed(this, ui);
        SetOutline(false);
        yield return LevelPlayer.Lose(this, animator, animator != null ? "die" + Engine.Random.Range(1, 5) : "", ui, LoseWait);
    }

    IEnumerator winplayer() => LevelPlayer.Win(this, animator, ui, WinWait);

    void SetOutline(bool on)
    {
        if (outline != null) outline.Enabled = on;
    }

}
