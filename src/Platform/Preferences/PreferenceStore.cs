namespace Trials.Platform.Preferences;

/// <summary>The persistent map from case-sensitive text keys to 32-bit integers; an absent key reads 0.</summary>
public abstract class PreferenceStore
{
    protected readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);

    public int GetInt(string key) => Values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Dirty = true;
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Dirty = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot => Values;

    /// <summary>True while there are writes not yet made durable.</summary>
    public bool Dirty { get; protected set; }

    /// <summary>Makes the writes so far durable; the frame loop calls it after every frame.</summary>
    public abstract void Flush();
}
