using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>Which component types handle contact stays, so that nobody pays for an event no one hears.</summary>
internal static class ContactListeners
{
    static readonly ConcurrentDictionary<Type, bool> stays = new();

    public static bool HearsStay(Component c) => stays.GetOrAdd(c.GetType(), Overrides);

    // Components are the game's own types, and a published build trims only the framework.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are never trimmed.")]
    static bool Overrides(Type t) =>
        t.GetMethod(nameof(Component.OnContactStay), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Objects.Collision)])
            ?.DeclaringType != typeof(Component);
}
