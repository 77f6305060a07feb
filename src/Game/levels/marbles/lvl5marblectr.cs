using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Marbles;

/// <summary>
/// One marble: braked a while after it touches the ground and retired once it stops rolling forward, which
/// brings the next marble; entering the hole wins the level.
/// </summary>
public sealed class lvl5marblectr : Component
{
    /// <summary>Seconds from the ground contact to the brake.</summary>
    public const float BrakeDelay = 2f;
    public const float BrakeDrag = 50f;
    /// <summary>Seconds from the hole to the win panel.</summary>
    public const float WinDelay = 5f;

    Rigidbody? rig;
    bool stop;
    bool onetime;
    bool timerone;
    bool finish;

    lvl5marbleinstant? spawner;
    barpwr? bar;
    lvl5cammove? cam;
    UiManager? ui;

    protected override void OnStart()
    {
        Engine.Time.TargetFrameRate = 60;
        rig = GetComponent<Rigidbody>();
        spawner = FindFirst<lvl5marbleinstant>();
        bar = FindFirst<barpwr>();
        cam = FindFirst<lvl5cammove>();
        ui = FindFirst<UiManager>();
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("ground") || timerone) return;
        stop = true;
        timerone = true;
        StartCoroutine(stopmarble());
        if (spawner != null && spawner.i == lvl5marbleinstant.Marbles && !finish) spawner.lose = true;
    }

    protected override void Update()
    {
        if (!stop || onetime || rig == null || rig.Velocity.Z > 0f) return;
        onetime = true;
        GameObject.Tag = "Untagged";
        if (spawner == null || spawner.i >= lvl5marbleinstant.Marbles || finish) return;
        spawner.insmarble = false;
        if (bar != null) bar.stop = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The hole takes a marble once; after a loss it still lies there, but the loss stands.
        if (!other.GameObject.CompareTag("Finish") || finish) return;
        finish = true;
        if (cam != null) cam.followmbl = true;
        if (spawner == null || spawner.lose) return;
        spawner.win = true;
        StartCoroutine(winplayer());
    }

    IEnumerator stopmarble()
    {
        yield return new Wait(BrakeDelay);
        if (rig == null) yield break;
        rig.Velocity = Vector3.Zero;
        rig.Drag = BrakeDrag;
        rig.Velocity = Vector3.Zero;
    }

    IEnumerator winplayer()
    {
        if (ui != null) ui.startcount = false;
        // A marble has no face to turn.
        yield return LevelPlayer.Win(this, null, ui, WinDelay, faceCamera: false);
    }
}
