using System.Numerics;
using Trials.Platform.Objects;
using Trials.Platform.Timing;

namespace Trials.Platform.Tweening;

/// <summary>
/// Makes and plays the motions of the loaded scene in scaled game time: a time scale of 0 holds them and a scene
/// load ends them all. Motions and sequences come from pools, so steady play makes no garbage.
/// </summary>
public sealed class MotionRunner
{
    readonly GameTime time;
    readonly List<MotionState> motions = new();
    readonly List<SequenceState> sequences = new();
    readonly Stack<MotionState> freeMotions = new();
    readonly Stack<SequenceState> freeSequences = new();

    internal MotionRunner(GameTime time) => this.time = time;

    /// <summary>Motions playing on their own (kept ones included) and sequences, each sequence counted once.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var m in motions)
                if (m.Owner == null && m.Alive) n++;
            foreach (var s in sequences)
                if (s.Alive) n++;
            return n;
        }
    }

    /// <summary>Moves <paramref name="target"/> to the world position <paramref name="to"/>.</summary>
    public Motion Move(Transform target, Vector3 to, float seconds)
    {
        var m = Take(MotionKind.Move, target, seconds);
        m.To = to;
        return new Motion(m);
    }

    /// <summary>Turns <paramref name="target"/> to the world Euler angles <paramref name="eulerAngles"/>, in degrees.</summary>
    public Motion Turn(Transform target, Vector3 eulerAngles, float seconds, TurnWay way = TurnWay.Fastest)
    {
        var m = Take(MotionKind.Turn, target, seconds);
        m.Way = way;
        m.SetEnd(eulerAngles);
        return new Motion(m);
    }

    /// <summary>Jumps <paramref name="target"/> to <paramref name="to"/> in <paramref name="jumps"/> hops, each peaking <paramref name="height"/> above the straight line.</summary>
    public Motion Jump(Transform target, Vector3 to, float height, int jumps, float seconds)
    {
        var m = Take(MotionKind.Jump, target, seconds);
        m.To = to;
        m.Height = height;
        m.Jumps = Math.Max(1, jumps);
        return new Motion(m);
    }

    /// <summary>Carries <paramref name="target"/> along <paramref name="path"/> from its first waypoint to its last.</summary>
    public Motion Along(Transform target, MotionPath path, float seconds)
    {
        var m = Take(MotionKind.Path, target, seconds);
        m.Path = path;
        return new Motion(m);
    }

    /// <summary>An empty sequence that starts playing this frame; add its motions straight away.</summary>
    public MotionSequence Sequence()
    {
        var s = freeSequences.Count > 0 ? freeSequences.Pop() : new SequenceState();
        s.Elapsed = 0f;
        s.Finished = s.Ended = s.Laid = false;
        sequences.Add(s);
        return new MotionSequence(s);
    }

    MotionState Take(MotionKind kind, Transform target, float seconds)
    {
        var m = freeMotions.Count > 0 ? freeMotions.Pop() : new MotionState();
        m.Reset(kind, target, seconds);
        motions.Add(m);
        return m;
    }

    internal void Tick()
    {
        float dt = time.DeltaTime;
        if (dt > 0f)
        {
            // Motions made by a completion during this pass start with the next frame.
            int count = motions.Count;
            for (int i = 0; i < count; i++)
            {
                var m = motions[i];
                if (m.Owner != null || m.Ended || m.Finished || m.Paused) continue;
                m.Elapsed += dt;
                m.Apply();
            }
            count = sequences.Count;
            for (int i = 0; i < count; i++)
                if (sequences[i].Alive) sequences[i].Advance(dt);
        }
        Compact();
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < motions.Count; i++)
        {
            var m = motions[i];
            // A motion taken into a sequence leaves this list; the sequence hands it back to the pool.
            if (m.Owner != null) continue;
            if (m.Ended || (m.Finished && !m.Kept))
            {
                m.Clear();
                freeMotions.Push(m);
                continue;
            }
            motions[kept++] = m;
        }
        motions.RemoveRange(kept, motions.Count - kept);

        kept = 0;
        for (int i = 0; i < sequences.Count; i++)
        {
            var s = sequences[i];
            if (!s.Alive)
            {
                s.Clear(freeMotions);
                freeSequences.Push(s);
                continue;
            }
            sequences[kept++] = s;
        }
        sequences.RemoveRange(kept, sequences.Count - kept);
    }

    /// <summary>Ends every motion and sequence where it stands, without completions; a scene load calls it.</summary>
    internal void EndAll()
    {
        foreach (var m in motions) m.Ended = true;
        foreach (var s in sequences) s.Ended = true;
        Compact();
    }
}
