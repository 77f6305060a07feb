using System.Linq.Expressions;

namespace Trials.Game.Scenes;

/// <summary>
/// The references a kind of component must have set in a scene, as the scene's folder states them in its entry.
/// The tests check every scene of the list against its wiring, so a wire left out fails at load, not far off in play.
/// </summary>
public sealed class Wiring
{
    readonly Type type;
    // Compiled only when a check runs: the game builds every entry at start and never checks one.
    readonly (string Name, Lazy<Func<Component, object?>> Read)[] refs;

    Wiring(Type type, (string, Lazy<Func<Component, object?>>)[] refs)
    {
        this.type = type;
        this.refs = refs;
    }

    /// <summary>Every <typeparamref name="T"/> of the scene (there must be one) has each of these set; a list is not empty and has no empty slot.</summary>
    public static Wiring Of<T>(params Expression<Func<T, object?>>[] references) where T : Component =>
        new(typeof(T), references.Select(r => (NameOf(r), new Lazy<Func<Component, object?>>(() => Reader(r)))).ToArray());

    static Func<Component, object?> Reader<T>(Expression<Func<T, object?>> reference) where T : Component
    {
        var read = reference.Compile();
        return c => read((T)c);
    }

    static string NameOf(LambdaExpression reference)
    {
        var body = reference.Body is UnaryExpression { NodeType: ExpressionType.Convert } convert ? convert.Operand : reference.Body;
        return body is MemberExpression member ? member.Member.Name : body.ToString();
    }

    /// <summary>What is not wired in <paramref name="scene"/>, one line each; empty when everything is.</summary>
    public IEnumerable<string> Missing(Scene scene)
    {
        var found = scene.AllComponents.Where(c => type.IsInstanceOfType(c) && !c.GameObject.Destroyed).ToList();
        if (found.Count == 0) yield return $"no {type.Name} in the scene";
        foreach (var c in found)
            foreach (var (name, read) in refs)
            {
                var value = read.Value(c);
                if (value == null) yield return $"{type.Name} on '{c.GameObject.Name}' has no {name}";
                else if (value is Array { Length: 0 }) yield return $"{type.Name} on '{c.GameObject.Name}' has nothing in {name}";
                else if (value is Array list && list.Cast<object?>().Any(v => v == null)) yield return $"{type.Name} on '{c.GameObject.Name}' has an empty slot in {name}";
            }
    }
}
