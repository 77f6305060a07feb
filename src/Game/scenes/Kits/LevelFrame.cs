using Trials.Game.LevelFramework;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;

namespace Trials.Game.Scenes.Kits;

/// <summary>
/// What every numbered level scene holds: a level manager, the sound manager, and the level's panels, with the
/// lose card for the level to name what ended the round.
/// </summary>
public sealed record LevelFrame(gamemanager Levels, UiManager Ui, GameObject Canvas, LoseCard LoseCard)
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

    /// <summary>
    /// The entry of a numbered level that builds this frame: marked numbered, its checks the frame's followed by
    /// <paramref name="own"/>. Sounds and the autopilot go on with <c>with</c>.
    /// </summary>
    public static SceneEntry Entry(string name, Action<Scene> build, IReadOnlyList<Wiring> own) =>
        new(name, build) { Numbered = true, Wires = [.. Wires, .. own] };

    /// <summary>Builds the frame; <paramref name="start"/> picks the start operation, e.g. <c>ui =&gt; ui.btnstart</c>, or none for a level started by its first touch.</summary>
    public static LevelFrame Build(Scene scene, string title, string hint, Func<UiManager, Action?> start)
    {
        var levels = scene.Create("GameManager").AddComponent<gamemanager>();
        LevelSounds.Build(scene);
        var ui = scene.Create("UiManager").AddComponent<UiManager>();
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var lose = LevelPanels.Build(canvas, ui, Math.Clamp(scene.Index, 1, GameScenes.NumberedLevels), title, hint, start);
        return new LevelFrame(levels, ui, canvas, lose);
    }
}
