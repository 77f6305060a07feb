/*
 * Watches the marble's body for its release and its contacts and triggers for landing and holing,
 * sounding each at most once per component.
 */
using Trials.Game.LevelFramework;

namespace Trials.Game.Levels.Marbles;

/// <summary>The marble's own sounds: the flick that sends it off, the thud on the sand, the rattle into the cup.</summary>
public sealed class MarbleVoice : Component
{
    public const string Flick = "marble_flick";
    public const string Thud = "marble_thud";
    public const string Drop = "marble_drop";

    Rigidbody? body;
    /// <summary>
    /// Each latches before its Play call, so a cue met without a SoundManager is spent, not
    /// retried.
    /// </summary>
    bool launched, landed, holed;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        // The template is kinematic until barpwr.multicoins frees it, so the first non-kinematic
        // frame marks the shot.
        if (launched || body == null || body.IsKinematic) return;
        launched = true;
        SoundManager.instance?.Play(Flick);
    }

    protected override void OnContactEnter(Collision collision)
    {
        // Later bounces on the ground stay silent.
        if (landed || !collision.GameObject.CompareTag("ground")) return;
        landed = true;
        SoundManager.instance?.Play(Thud);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (holed || !other.GameObject.CompareTag("Finish")) return;
        holed = true;
        SoundManager.instance?.Play(Drop);
    }
}
