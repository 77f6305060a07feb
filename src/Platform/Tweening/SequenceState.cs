namespace Trials.Platform.Tweening;

/// <summary>The pooled body of a <see cref="MotionSequence"/>: its motions, where each is placed, and its clock.</summary>
sealed class SequenceState
{
    readonly struct Entry
    {
        public Entry(MotionState motion, bool joined)
        {
            Motion = motion;
            Joined = joined;
        }

        public MotionState Motion { get; }
        public bool Joined { get; }
    }

    readonly List<Entry> entries = new();
    readonly List<float> starts = new();

    public int Generation;
    public float Elapsed;
    public Action? Done;
    public bool Finished, Ended, Laid;

    public bool Alive => !Ended && !Finished;

    public void Add(MotionState motion, bool joined)
    {
        motion.Owner = this;
        motion.Rewind();
        motion.Begun = false;
        entries.Add(new Entry(motion, joined));
        Laid = false;
    }

    /// <summary>Length from the start of the first motion to the end of the last.</summary>
    public float Duration
    {
        get
        {
            Lay();
            float end = 0f;
            for (int i = 0; i < entries.Count; i++) end = MathF.Max(end, starts[i] + entries[i].Motion.Span);
            return end;
        }
    }

    // Places the motions: an appended one starts when everything before it has ended, a joined one with the one before.
    void Lay()
    {
        if (Laid) return;
        starts.Clear();
        float end = 0f, previous = 0f;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            float start = e.Joined ? previous : end;
            starts.Add(start);
            previous = start;
            end = MathF.Max(end, start + e.Motion.Span);
        }
        Laid = true;
    }

    /// <summary>Advances the sequence by <paramref name="dt"/>; its motions reach their ends in order, then its completion fires.</summary>
    public void Advance(float dt)
    {
        Lay();
        Elapsed += dt;
        for (int i = 0; i < entries.Count && !Ended; i++)
        {
            var m = entries[i].Motion;
            if (m.Finished) continue;
            // One motion ended early (by a call or because its object is gone) ends the whole sequence quietly.
            if (m.Ended) { Ended = true; return; }
            float local = Elapsed - starts[i];
            if (local < 0f) continue;
            m.Elapsed = local;
            m.Apply();
            if (m.Ended) Ended = true;
        }
        if (Ended) return;
        for (int i = 0; i < entries.Count; i++)
            if (!entries[i].Motion.Finished) return;
        Finished = true;
        Done?.Invoke();
    }

    /// <summary>Hands every motion back to <paramref name="pool"/> and forgets them.</summary>
    public void Clear(Stack<MotionState> pool)
    {
        Generation++;
        foreach (var e in entries)
        {
            e.Motion.Clear();
            pool.Push(e.Motion);
        }
        entries.Clear();
        starts.Clear();
        Done = null;
    }
}
