using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>
/// Holds the place of a numbered level that is not built yet. Its button takes the run back to the first level
/// the way the flow wraps after the last one, coins and everything else kept; beside it, the way to the hub.
/// </summary>
public static class ComingSoon
{
    public const string BackButton = "BackToLevel1";

    /// <summary>A level's entry that holds its place with this card: the card's pilot and wiring.</summary>
    public static SceneEntry Placeholder(SceneEntry entry) => entry with
    {
        Autopilot = static () => new ComingSoonPilot(),
        Wires = [Wiring.Of<gamemanager>(), Wiring.Of<SoundManager>(m => m.sounds)],
    };

    public static void Build(Scene scene)
    {
        var levels = scene.Create("GameManager").AddComponent<gamemanager>();
        LevelSounds.Build(scene);

        // The card covers the view; the camera is there so the scene is drawn like every other.
        scene.Create("Main Camera").AddComponent<Camera>();
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        UiBuilder.Screen(canvas, "Backdrop", Palette.Teal);
        var card = UiBuilder.Card(canvas, "Card", new Vector2(960, 820));
        UiBuilder.Icon(card.GameObject, "Badge", ImageShape.IconLock, Palette.Gold, UiBuilder.Top, new Vector2(0, 56), 160).Shadow = true;
        UiBuilder.Label(card.GameObject, "Title", "COMING SOON", 104, Palette.Teal, UiBuilder.Top, new Vector2(0, 240), new Vector2(800, 130)).Outline = false;
        UiBuilder.Label(card.GameObject, "Level", $"LEVEL {scene.Index}", 58, Palette.Ink, UiBuilder.Top, new Vector2(0, 380), new Vector2(800, 80)).Outline = false;
        var hint = UiBuilder.Label(card.GameObject, "Hint", "This trial is still being built.", 42, Palette.Ink.WithAlpha(0.7f), UiBuilder.Top, new Vector2(0, 462), new Vector2(800, 70));
        hint.Outline = false;
        hint.Bold = false;
        Hub.HubKit.BackToHub(card.GameObject, UiBuilder.Bottom, new Vector2(-320, -64), new Vector2(240, 160), Key.Backspace);
        UiBuilder.Button(card.GameObject, BackButton, "BACK TO LEVEL 1", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(120, -64), new Vector2(620, 160), () =>
        {
            levels.setLevel(0);
            scene.Engine.LoadScene(1);
        }, Key.Enter);
    }
}
