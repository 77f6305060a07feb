using System.Collections;
using Trials.Platform.Objects;

namespace Trials.Platform.Sequences;

/// <summary>One running timed sequence: an iterator stepped by the frame loop.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }
    public bool Running { get; internal set; } = true;
    /// <summary>Scaled time at which the sequence resumes.</summary>
    internal double ResumeAt;
    /// <summary>True when the current wait was a timed one, so the next wait counts from its end, not from the frame.</summary>
    internal bool TimedWait;
    internal long SteppedFrame = -1;
}
