/*
 * Indexes animation clips by their own names, compared by exact case, so a state and its clip
 * share one name and Find gives null for a name not held.
 */
namespace Trials.Platform.Animation;

/// <summary>A named set of animation states with the one it enters first.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);

    public AnimatorController(string name, AnimationClip defaultClip, params AnimationClip[] others)
    {
        Name = name;
        DefaultState = defaultClip.Name;
        states[defaultClip.Name] = defaultClip;
        // A repeated name replaces the earlier clip, the default one included.
        foreach (var c in others) states[c.Name] = c;
    }

    public string Name { get; }
    public string DefaultState { get; }

    public AnimationClip? Find(string state) => states.TryGetValue(state, out var c) ? c : null;

    public override string ToString() => Name;
}
