/*
 * Assembles the doll run in dependency order: field and light, the four players, the canvas with
 * its run control and HUD, then the doll, which takes all of these. Only the player picked by the
 * saved selection gets a StickRunner and the camera's attention.
 */
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Parts;
using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;

namespace Trials.Game.Scenes;

/// <summary>The main scene: the doll run on a sunny field.</summary>
public static class SampleScene
{
    static readonly FieldLayout Layout = new();
    /// <summary>The doll's turn cycle until the level progression chooses it.</summary>
    const float Variant = 1f;

    public static void Build(Scene scene)
    {
        FieldBuilder.Build(scene, Layout);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);

        int selected = scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect);
        var players = PlayerKit.BuildFour(scene, new Vector3(0, 0, Layout.StartZ - 2f), selected);
        var player = players[PlayerKit.InPlay(selected)];

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var footsteps = scene.Create("RunningSound");
        // Set up before RunControlKit switches the object off, so that enabling it later starts
        // the loop.
        SoundBank.AddSource(footsteps, "footsteps", 0.5f, loop: true).PlayOnEnable = true;
        var control = RunControlKit.Build(canvas, footsteps);
        // The HUD's callback reloads this same scene by its index, which builds the run afresh.
        var hud = DollRunHud.Build(canvas, () => scene.Engine.LoadScene(scene.Index));
        // Receives all four players, not just the one in play.
        DollKit.Build(scene, new Vector3(0, 0, Layout.DollZ), Variant, players, control, hud);

        var runner = player.Root.AddComponent<StickRunner>();
        runner.Control = control;
        runner.Body = player.Body;
        runner.Model = player.Animator;

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.GameObject.AddComponent<FollowCamera>().Target = player.Root.Transform;
    }
}
