using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;

namespace Trials.Game.Scenes.Kits;

/// <summary>
/// What every numbered level scene holds: a level manager, the sound manager, and the level's panels, with the
/// lose card for the level to name what ended the round.
/// </summary>
public sealed record LevelFrame(gamemanager Levels, UiManager Ui, GameObject Canvas, LoseCard LoseCard, int Number)
{
    /// <summary>What the frame wires in every numbered level, for the level's entry to list with its own.</summary>
    public static readonly Wiring[] Wires =
    {
        Wiring.Of<UiManager>(u => u.startpanel, u => u.gameplaypanel, u => u.winpanel, u => u.losepanel, u => u.timershow, u => u.txtpr, u => u.red, u => u.green),
        Wiring.Of<SoundManager>(m => m.sounds),
        Wiring.Of<gamemanager>(),
        Wiring.Of<LoseCard>(c => c.Title, c => c.Note, c => c.RetryLabel),
        Wiring.Of<ClockAfterWin>(c => c.Ui, c => c.Clocks),
    };

    /// <summary>What the frame wires in a level that brings its own start and play panels (<see cref="BuildEnds"/>).</summary>
    public static readonly Wiring[] EndWires =
    {
        Wiring.Of<UiManager>(u => u.winpanel, u => u.losepanel),
        Wiring.Of<SoundManager>(m => m.sounds),
        Wiring.Of<gamemanager>(),
        Wiring.Of<LoseCard>(c => c.Title, c => c.Note, c => c.RetryLabel),
    };

    /// <summary>
    /// The entry of a numbered level that builds this frame: marked numbered, its checks the frame's followed by
    /// <paramref name="own"/>; with <paramref name="endsOnly"/> for a level built with <see cref="BuildEnds"/>.
    /// Sounds and the autopilot go on with <c>with</c>.
    /// </summary>
    public static SceneEntry Entry(string name, Action<Scene> build, IReadOnlyList<Wiring> own, bool endsOnly = false) =>
        new(name, build) { Numbered = true, Wires = [.. endsOnly ? EndWires : Wires, .. own] };

    /// <summary>
    /// Builds the frame; <paramref name="start"/> picks the start operation, e.g. <c>ui =&gt; ui.btnstart</c>, or none
    /// for a level started by its first touch. <paramref name="songBar"/> false hides the doll run's song bar for a
    /// level that has nothing to show on it.
    /// </summary>
    public static LevelFrame Build(Scene scene, string title, string hint, Func<UiManager, Action?> start, bool songBar = true)
    {
        var (levels, ui, canvas, number) = Managers(scene);
        var lose = LevelPanels.Build(canvas, ui, number, title, hint, start, songBar);
        return new LevelFrame(levels, ui, canvas, lose, number);
    }

    /// <summary>The frame without its start card and gameplay bar, for a level whose own panels take their place: the chances, the win and lose cards.</summary>
    public static LevelFrame BuildEnds(Scene scene)
    {
        var (levels, ui, canvas, number) = Managers(scene);
        LevelPanels.Chances(canvas);
        var lose = LevelPanels.Ends(canvas, ui, number);
        return new LevelFrame(levels, ui, canvas, lose, number);
    }

    static (gamemanager, UiManager, GameObject, int) Managers(Scene scene)
    {
        var levels = scene.Create("GameManager").AddComponent<gamemanager>();
        LevelSounds.Build(scene);
        var ui = scene.Create("UiManager").AddComponent<UiManager>();
        return (levels, ui, UiBuilder.Canvas(scene, "Canvas"), Math.Clamp(scene.Index, 1, GameScenes.NumberedLevels));
    }
}
