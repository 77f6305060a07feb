using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;

namespace Trials.Game.LevelFramework;

/// <summary>The way into the numbered levels: it passes straight on to the current level.</summary>
public static class Launcher
{
    public const string Name = "Launcher";

    // It passes on by itself, so its pilot has nothing to do.
    public static SceneEntry Entry => new(Name, Build)
    {
        Autopilot = static () => new IdlePilot(),
        Wires = [Wiring.Of<gamemanager>(), Wiring.Of<startmygame>(), Wiring.Of<SoundManager>(m => m.sounds)],
    };

    public static void Build(Scene scene)
    {
        scene.Create("GameManager").AddComponent<gamemanager>();
        LevelSounds.Build(scene);
        scene.Create("StartMyGame").AddComponent<startmygame>();

        // Shown for the one frame before the level is in place, instead of a black window.
        scene.Create("Main Camera").AddComponent<Camera>();
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        UiBuilder.Screen(canvas, "Backdrop", Palette.Teal);
        UiBuilder.Fill(canvas, "Loading", "PLAYGROUND TRIALS", 96, Color.White);
    }
}
