/*
 * Moves a contestant along its own forward axis while the round runs and the doll is not watching.
 * When animcor turns true, Update starts stayordie once for that watch, which either holds the
 * contestant still or dooms it and later shoots it. Running out of time starts the same coroutine
 * with die already set, so its draw can no longer spare anyone.
 */
using System.Collections;
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.DollRun;

/// <summary>A computer contestant: runs straight on while the doll sings; at each watch it stops, or is shot.</summary>
public sealed class aiplayer : Component
{
    PlayerController? pc;
    enemCtr? ec;
    UiManager? ui;
    public float speed;
    public bool firsttime;
    float a;
    bool die;
    bool onetime;
    bool win;
    public bool femal;

    /// <summary>The character's animator, outline and box collider, set in the scene.</summary>
    public Animator? animator;
    public Outline? outline;
    public BoxCollider? box;

    Sequence? stopping;

    /// <summary>
    /// Turns true when the contestant is doomed, at least 1.3 seconds before the shot.
    /// </summary>
    public bool Eliminated => die;
    public bool AtGoal => win;

    protected override void OnStart()
    {
        var rng = Engine.Random;
        speed = rng.Range(2.8f, 3.4f);
        ec = FindFirst<enemCtr>();
        pc = FindFirst<PlayerController>();
        ui = FindFirst<UiManager>();
        animator?.Play("idle" + rng.Range(1, 6));
    }

    protected override void Update()
    {
        var rng = Engine.Random;
        if (pc != null && pc.GmRun && !die && !win)
        {
            if (ec != null && ec.animcor)
            {
                // Redrawn on each watching frame; the last value drawn is the pace for the next
                // song, so 3 to 4 replaces the opening 2.8 to 3.4.
                speed = rng.Range(3f, 4f);
                if (!onetime) stopping = StartCoroutine(stayordie());
            }
            else
            {
                onetime = false;
                if (!firsttime)
                {
                    firsttime = true;
                    a = rng.Range(1f, 1.3f);
                    animator?.Play("run", 0, rng.Range(0f, 20f));
                }
                else if (animator != null && animator.StateName != "run")
                {
                    animator.Play("run");
                }
                Transform.Translate(Transform.Forward * speed * Engine.Time.DeltaTime);
                // Restores the pace after a watch froze the stride at 0; the state is still run,
                // so it continues mid-step.
                if (animator != null) animator.Speed = a;
            }
        }
        if (ui != null && ui.t <= 0f && !win && !die)
        {
            // Set before the coroutine starts, so a draw other than 2 still freezes the pose but
            // cannot reach the yield break.
            die = true;
            // One elimination only: the watch's own stop-or-die would shoot it a second time.
            StopCoroutine(stopping);
            stopping = StartCoroutine(stayordie());
        }
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("win")) return;
        win = true;
        Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        animator?.Play("idle2");
    }

    IEnumerator stayordie()
    {
        var rng = Engine.Random;
        onetime = true;
        if (rng.Range(1, 4) == 2)
        {
            die = true;
            if (outline != null) outline.Enabled = true;
            if (animator != null) animator.Speed = 1f;
        }
        else if (animator != null)
        {
            animator.Speed = 0f;
        }
        // The two waits add up to 1.3 to 2.2 seconds, inside the 4.5 or more that animcor stays
        // true, so a survivor's sequence ends before the next song.
        yield return new Wait(rng.Range(0.5f, 0.7f));
        if (animator != null) animator.Speed = 0f;
        yield return new Wait(rng.Range(0.8f, 1.5f));
        if (!die) yield break;
        if (box != null) box.IsTrigger = true;
        SoundManager.instance?.Play("fire" + rng.Range(1, 3));
        yield return new Wait(0.1f);
        SoundManager.instance?.Play(femal ? "hit1" : "hit2");
        LevelPlayer.Bleed(this, ui);
        if (outline != null) outline.Enabled = false;
        if (animator != null)
        {
            animator.Play("die" + rng.Range(1, 5));
            animator.Speed = 1f;
        }
        GameObject.Scene.Destroy(GameObject, 7f);
    }
}
