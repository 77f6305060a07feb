using Trials.Platform.Preferences;

namespace Trials.SaveProbe;

/// <summary>
/// The saves the churning probe writes: generation N sets keys whose values and number all follow from N, so a
/// file that mixes two generations, or lost a line, is told from a whole one.
/// </summary>
public static class Generations
{
    public const string Key = "Generation";
    // The number of extra keys cycles, so that files grow and shrink from one generation to the next.
    const int MostExtras = 7;

    public static IReadOnlyDictionary<string, int> Of(int generation)
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            [Key] = generation,
            ["Coins"] = unchecked(generation * 37),
            ["LevelsNew"] = generation % 4 + 1,
        };
        for (int i = 1; i <= generation % (MostExtras + 1); i++) state["Karakter" + i] = generation;
        return state;
    }

    /// <summary>Makes the store hold exactly generation <paramref name="generation"/>.</summary>
    public static void Write(PreferenceStore store, int generation)
    {
        var state = Of(generation);
        foreach (var key in store.Snapshot.Keys.Where(k => !state.ContainsKey(k)).ToList()) store.DeleteKey(key);
        foreach (var (key, value) in state) store.SetInt(key, value);
    }
}
