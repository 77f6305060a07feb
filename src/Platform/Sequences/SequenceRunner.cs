/*
 * Steps iterators held on a stack, so a yielded iterator runs to its end before its parent goes
 * on. Start runs a routine up to its first pause at once, and Tick resumes those that are due, at
 * most once a frame. Stop and StopOwnedBy only clear a flag; Tick sweeps such entries out after
 * its pass.
 */
using System.Collections;
using Trials.Platform.Objects;
using Trials.Platform.Timing;

namespace Trials.Platform.Sequences;

/// <summary>Runs the timed sequences of the loaded scene in scaled time; a time scale of 0 holds them.</summary>
public sealed class SequenceRunner
{
    // Waits chain from the previous wait's due time, so long cycles keep exact timing despite frame steps.
    const double Epsilon = 1e-6;
    readonly List<Sequence> running = new();
    readonly GameTime time;
    Sequence? current;

    internal SequenceRunner(GameTime time) => this.time = time;

    /// <summary>
    /// Includes stopped sequences until the next Tick removes them.
    /// </summary>
    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            s.Running = false;
            return s;
        }
        running.Add(s);
        // A sequence started from another one's step counts its waits from that step's due time.
        s.ResumeAt = current?.ResumeAt ?? time.Now;
        s.TimedWait = current?.TimedWait ?? false;
        // Step overwrites current, so the outer sequence is put back for anything else it starts
        // in the same step.
        var outer = current;
        Step(s);
        current = outer;
        return s;
    }

    internal void Stop(Sequence? s)
    {
        if (s == null) return;
        s.Running = false;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.Running = false;
    }

    internal void StopAll()
    {
        foreach (var s in running) s.Running = false;
        running.Clear();
    }

    internal void Tick()
    {
        // Taken first to leave out sequences added during the pass; the loop's second bound covers
        // StopAll emptying the list midway.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var s = running[i];
            if (!s.Running || s.SteppedFrame == time.FrameCount) continue;
            if (time.Now + Epsilon >= s.ResumeAt) Step(s);
        }
        current = null;
        running.RemoveAll(static s => !s.Running);
    }

    void Step(Sequence s)
    {
        s.SteppedFrame = time.FrameCount;
        current = s;
        while (s.Running && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            if (!top.MoveNext())
            {
                s.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case Wait w:
                    // After a timed wait due at 10.0 but stepped at 10.01, a Wait of 0.5 resumes
                    // at 10.5, not 10.51.
                    double from = s.TimedWait ? s.ResumeAt : time.Now;
                    s.ResumeAt = from + w.Seconds;
                    s.TimedWait = true;
                    return;
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                default:
                    // Any other value, null included, is due at once, but SteppedFrame holds it to
                    // the next frame.
                    s.ResumeAt = time.Now;
                    s.TimedWait = false;
                    return;
            }
        }
        s.Running = false;
    }
}
