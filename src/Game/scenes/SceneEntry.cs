namespace Trials.Game.Scenes;

/// <summary>
/// One scene of the list, as its own folder registers it: the name the code loads, what builds it, the clips it
/// adds to the sound bank, the names it adds to the numbered levels' sound manager, and the autopilot that
/// plays it. Adding a scene is one such entry in its folder and one line of <see cref="GameScenes"/>.
/// </summary>
public sealed record SceneEntry(string Name, Action<Scene> Build)
{
    /// <summary>Clips this scene brings to the sound bank; names are unique across the game.</summary>
    public IReadOnlyList<SoundRecipe> Sounds { get; init; } = [];
    /// <summary>Names this scene adds to the numbered levels' sound manager, each with its volume.</summary>
    public IReadOnlyList<ManagedSound> ManagedSounds { get; init; } = [];
    /// <summary>Makes the autopilot that plays this scene; a fresh one for every load.</summary>
    public Func<Autopilot> Autopilot { get; init; } = static () => new IdlePilot();
    /// <summary>The references its builder must set, checked by the tests over every scene as it loads.</summary>
    public IReadOnlyList<Wiring> Wires { get; init; } = [];
    /// <summary>A numbered level: the flow loads it by its index, and the list's count of these is the numbered levels' count.</summary>
    public bool Numbered { get; init; }
}
