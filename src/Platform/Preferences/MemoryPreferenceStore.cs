namespace Trials.Platform.Preferences;

/// <summary>A store that lives in memory only, for tests and benchmarks.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public MemoryPreferenceStore(IReadOnlyDictionary<string, int>? initial = null)
    {
        if (initial == null) return;
        foreach (var (k, v) in initial) Values[k] = v;
    }

    public int Flushes { get; private set; }

    public override void Flush()
    {
        if (!Dirty) return;
        Dirty = false;
        Flushes++;
    }
}
