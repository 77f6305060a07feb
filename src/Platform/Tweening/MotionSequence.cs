namespace Trials.Platform.Tweening;

/// <summary>
/// Motions played on one clock, made by <see cref="MotionRunner.Sequence"/>: an appended motion starts when all
/// before it have ended, a joined one together with the motion added just before it. It plays at once, ends after
/// its last motion, and its motions go with it; one of them ended early, or whose object is removed, ends it quietly. Calls on a finished or ended sequence, or the default handle, do nothing.
/// </summary>
public readonly struct MotionSequence
{
    readonly SequenceState? state;
    readonly int generation;

    internal MotionSequence(SequenceState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    SequenceState? State => state != null && state.Generation == generation && state.Alive ? state : null;

    public bool IsPlaying => State != null;

    /// <summary>Seconds from the start of the first motion to the end of the last, delays included.</summary>
    public float Duration => State?.Duration ?? 0f;

    /// <summary>Adds <paramref name="motion"/> to start when every motion added so far has ended.</summary>
    public MotionSequence Append(Motion motion) => Add(motion, joined: false);

    /// <summary>Adds <paramref name="motion"/> to start together with the motion added just before it.</summary>
    public MotionSequence Join(Motion motion) => Add(motion, joined: true);

    /// <summary>Calls <paramref name="callback"/> once, when the last motion has ended; never when ended early.</summary>
    public MotionSequence WhenDone(Action callback)
    {
        if (State is { } s) s.Done = callback;
        return this;
    }

    /// <summary>Stops every motion of the sequence where it is, without completions.</summary>
    public void End()
    {
        if (State is { } s) s.Ended = true;
    }

    MotionSequence Add(Motion motion, bool joined)
    {
        // A motion already in a sequence stays where it is.
        if (State is { } s && motion.State is { Owner: null } m) s.Add(m, joined);
        return this;
    }
}
