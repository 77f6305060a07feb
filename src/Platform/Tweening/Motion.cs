using System.Numerics;

namespace Trials.Platform.Tweening;

/// <summary>
/// A move, turn, jump or path motion of a transform, made by <see cref="MotionRunner"/>. The handle is cheap to copy;
/// once its motion has ended (or finished, unless kept) every call on it does nothing, and the default handle is
/// one that never had a motion.
/// </summary>
public readonly struct Motion
{
    readonly MotionState? state;
    readonly int generation;

    internal Motion(MotionState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    internal MotionState? State => state != null && state.Generation == generation && state.Alive ? state : null;

    /// <summary>Still held by the runner: playing, waiting out its delay, paused, or kept after its end.</summary>
    public bool IsAlive => State != null;

    /// <summary>Advancing with game time now: not paused, not at its end.</summary>
    public bool IsPlaying => State is { } s && !s.Paused && !s.Finished && (s.Owner == null || s.Owner.Alive);

    /// <summary>Reached its end; only a kept motion is still there to ask.</summary>
    public bool IsDone => State is { Finished: true };

    /// <summary>Shapes the motion with <paramref name="ease"/> (linear when not given).</summary>
    public Motion Eased(Ease ease)
    {
        if (State is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before it sets off; a restart waits again.</summary>
    public Motion Delayed(float seconds)
    {
        if (State is { } s) s.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> each time the motion reaches its end; never when it is ended early or its object is removed.</summary>
    public Motion WhenDone(Action callback)
    {
        if (State is { } s) s.Done = callback;
        return this;
    }

    /// <summary>Keeps the motion after its end, so that it can be restarted; it lasts until ended or a scene load.</summary>
    public Motion Keep()
    {
        if (State is { } s) s.Kept = true;
        return this;
    }

    /// <summary>Holds the motion where it is; <see cref="Play"/> carries on from there.</summary>
    public Motion Pause()
    {
        if (State is { } s) s.Paused = true;
        return this;
    }

    public Motion Play()
    {
        if (State is { } s) s.Paused = false;
        return this;
    }

    /// <summary>Plays again from its beginning (delay included) and from the start it first took.</summary>
    public void Restart()
    {
        if (State is not { Owner: null } s) return;
        s.Rewind();
    }

    /// <summary>
    /// Plays again from its beginning (delay included) towards a new end, starting from where the object is now.
    /// The end is a position for moves and jumps and Euler angles in degrees for turns; a path keeps its own.
    /// </summary>
    public void RestartTowards(Vector3 end)
    {
        if (State is not { Owner: null } s) return;
        if (s.Kind != MotionKind.Path)
        {
            s.SetEnd(end);
            s.TakeStart();
        }
        s.Rewind();
    }

    /// <summary>Stops the motion where it is, without its completion, and lets it go; in a sequence it ends the sequence.</summary>
    public void End()
    {
        if (State is { } s) s.Ended = true;
    }
}
