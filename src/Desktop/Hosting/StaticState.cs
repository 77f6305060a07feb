using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Trials.Desktop.Hosting;

/// <summary>
/// The class-wide fields of the game's code (its <c>instance</c> references), taken and put back whole. A replay
/// builds its scenes in the same process, and the live game must find its own objects again when it is over.
/// </summary>
sealed class StaticState
{
    readonly (FieldInfo Field, object? Value)[] values;

    StaticState((FieldInfo, object?)[] values) => this.values = values;

    // The published build trims only the framework; the game's own assemblies are kept whole, every field with them.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assembly is not trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "The game's assembly is not trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's assembly is not trimmed.")]
    public static StaticState Take(Assembly game)
    {
        var fields = new List<(FieldInfo, object?)>();
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && !f.IsLiteral) fields.Add((f, f.GetValue(null)));
        }
        return new StaticState(fields.ToArray());
    }

    public void PutBack()
    {
        foreach (var (field, value) in values) field.SetValue(null, value);
    }
}
