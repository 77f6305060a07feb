using Trials.Game.Frontend;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.DollRun;
using Trials.Game.Scenes.Kits;
using Trials.Game.Scenes.Ui;
using Trials.Game.State;
using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>Which world the candy level is built for: which panels its end cards carry and what their buttons call.</summary>
public enum CandyWorld
{
    /// <summary>The numbered run's second level: next level and retry through the level flow.</summary>
    Numbered,
    /// <summary>The main world's "level 5": retry it through the menu, or go back to the main scene.</summary>
    Main,
}

/// <summary>
/// The candy carving level: four closed tins on a mat, the player behind them and the guards watching. Choose a
/// tin, watch it open, press start, then carve the shape out before the clock runs down.
/// </summary>
public static class CandyLevel
{
    /// <summary>Longest press before the candy breaks, in seconds.</summary>
    public const float PressLimit = 3f;
    public const float SuccessPulseEvery = 0.2f;
    public const float FailurePulseEvery = 0.1f;
    /// <summary>The needle's pace along the outline, in metres a second.</summary>
    public const float NeedleSpeed = 0.4f;
    /// <summary>The countdown: this many counts of <see cref="SecondsPerCount"/> each.</summary>
    public const float CountdownCounts = 30f;
    public const float SecondsPerCount = 1f;
    public const string MainSceneName = "level 5";
    public const string NumberedName = "Level2";
    public const string RetryButton = "RetryLevel5", BackButton = "BackToMenu";
    /// <summary>What the numbered run's lose card names when the press was held too long.</summary>
    public const string Broken = "CANDY BROKEN";

    static readonly Ease Ease = Ease.QuadInOut;
    // Tins from the far left, row by row, two to a row.
    static readonly Vector3[] TinsAt = [new(-1.2f, 0, 1.2f), new(1.2f, 0, 1.2f), new(-1.2f, 0, -1.2f), new(1.2f, 0, -1.2f)];
    static readonly Vector3 CameraAt = new(0f, 7.2f, -5.4f), CameraAims = new(0f, 0f, 0.4f);
    // How far the camera stands from the candy once its tin is open, and how far it sits below the line to it,
    // so that the candy shows above the carving pad.
    const float CloseUp = 3.8f, BelowLine = 0.5f;
    static readonly Vector3 PlayerAt = new(0f, 0f, 3.4f);
    static readonly Vector3 GuardAt = new(2.5f, 0f, 4.6f), OtherGuardAt = new(-2.7f, 0f, 4.8f);

    // What the builder must wire in either world.
    static readonly Wiring[] Wires =
    [
        Wiring.Of<Level_5_controller>(c => c.cam, c => c.win_panel, c => c.lose_panel),
        Wiring.Of<Level_5_boxControl>(b => b.list_control_dalgona, b => b.cam_pos, b => b.cam, b => b.box_cover, b => b.cover_pos_to_move,
            b => b.other_boxes, b => b.txt_choose_case, b => b.panel_timer),
        Wiring.Of<Level_5_Control_Dalgona>(d => d.anim, d => d.list_dalgona_part_pos, d => d.dalgona_center, d => d.dalgona_parts,
            d => d.dalgona_break_parts, d => d.dalgona_center_break_parts, d => d.needle),
        Wiring.Of<Level_5_timer>(t => t.lose_panel, t => t.InGame_panel, t => t.text_timer, t => t.guide, t => t.btn_start),
        Wiring.Of<Level_5_cam>(c => c.win_cam_pos, c => c.lose_cam_pos),
    ];

    // Its own tins, countdown and start stand in for the frame's start card and gameplay bar.
    public static readonly SceneEntry Numbered = LevelFrame.Entry(NumberedName, s => Build(s, CandyWorld.Numbered), Wires, endsOnly: true) with
    {
        Sounds = CandySounds.Recipes,
        Autopilot = static () => new CandyPilot(),
    };

    public static readonly SceneEntry Main = new(MainSceneName, s => Build(s, CandyWorld.Main))
    {
        Autopilot = static () => new CandyPilot(),
        Wires = Wires,
    };

    public static void Build(Scene scene, CandyWorld world)
    {
        CandySet.Build(scene);
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = CameraAt;
        camera.Transform.LookAt(CameraAims);
        var swing = camera.GameObject.AddComponent<Level_5_cam>();
        swing.ease = Ease;
        swing.win_cam_pos = Pose(scene, "WinCamPos", new Vector3(0f, 2.1f, -0.7f), PlayerAt + new Vector3(0f, 0.95f, 0f));
        swing.lose_cam_pos = Pose(scene, "LoseCamPos", new Vector3(0.6f, 1.8f, 0.7f), GuardAt + new Vector3(-0.4f, 1.1f, 0f));

        var look = world == CandyWorld.Main
            ? CharacterLook.Shop(PlayerKit.InPlay(scene.Engine.Prefs.GetInt(SaveKeys.KarakterSelect)))
            : CharacterLook.Shop(0);
        CandyCast.Player(scene, look, PlayerAt);
        // The armed guard keeps an eye on the player, and aims there when the candy is lost.
        CandyCast.Guard(scene, "Guard", GuardAt, Facing(GuardAt, PlayerAt), armed: true);
        CandyCast.Guard(scene, "Guard2", OtherGuardAt, Facing(OtherGuardAt, Vector3.Zero), armed: false);
        CandyCast.Contestant(scene, 67, new Vector3(-5.2f, 0f, 2.6f), 120f);
        CandyCast.Contestant(scene, 218, new Vector3(5.2f, 0f, 2.9f), 240f);
        CandyCast.Contestant(scene, 101, new Vector3(-5.6f, 0f, -2.2f), 90f);
        CandyCast.Contestant(scene, 456, new Vector3(5.6f, 0f, -2.4f), 270f);

        var (canvas, win, lose, caption) = world == CandyWorld.Main ? MainFrame(scene) : NumberedFrame(scene);
        var controller = scene.Create("Level5").AddComponent<Level_5_controller>();
        controller.active = true;
        controller.cam = camera;
        controller.box_layer = Layers.Mask(TinKit.Layer);
        controller.win_panel = win;
        controller.lose_panel = lose;
        // After the end cards, so that the time's-up ribbon shows over the lose card's veil.
        var panels = CandyPanels.Build(canvas, caption);
        panels.Gauge.Controller = controller;
        if (lose.GetComponent<LoseCard>() is { } card)
        {
            // Each ending stops the other: a break stops the countdown, the countdown's end stops the needle.
            card.Cause = Broken;
            card.TimeRanOut = () => panels.Timer.total_time <= 0f;
        }

        var boxes = new Level_5_boxControl[TinsAt.Length];
        var forward = Vector3.Normalize(CameraAims - CameraAt);
        var up = camera.Transform.Up;
        for (int i = 0; i < boxes.Length; i++)
        {
            var candyAt = TinsAt[i] + new Vector3(0f, TinMeshes.FloorY + CandyMeshes.Thickness, 0f);
            var box = TinKit.Build(scene, "Box" + (i + 1), i + 1, TinsAt[i], candyAt - forward * CloseUp - up * BelowLine, camera, Ease);
            box.txt_choose_case = panels.Prompt;
            box.panel_timer = panels.PanelTimer;
            boxes[i] = box;
        }
        foreach (var box in boxes) box.other_boxes = boxes.Where(b => b != box).Select(b => b.GameObject).ToArray();

        var picker = controller.GameObject.AddComponent<BoxPicker>();
        picker.Controller = controller;
        picker.Boxes = boxes;
        picker.Marker = Marker(scene);
    }

    static float Facing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;

    static Transform Pose(Scene scene, string name, Vector3 at, Vector3 aims)
    {
        var pose = scene.Create(name);
        pose.Transform.Position = at;
        pose.Transform.LookAt(aims);
        return pose.Transform;
    }

    // The numbered run's frame: level manager, sound manager, level flow, chances, and its win and lose cards.
    static (GameObject Canvas, GameObject Win, GameObject Lose, string Caption) NumberedFrame(Scene scene)
    {
        var frame = LevelFrame.BuildEnds(scene);
        return (frame.Canvas, frame.Ui.winpanel!, frame.Ui.losepanel!, $"LEVEL {frame.Number}");
    }

    // The main world's frame: the menu for its retry and the way back to the playground.
    static (GameObject Canvas, GameObject Win, GameObject Lose, string Caption) MainFrame(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var menu = scene.Create("Menu").AddComponent<Menu>();
        var win = LevelPanels.Card(canvas, "WinPanel", "YOU WIN!", "CANDY CARVED", "Back to the playground.", Palette.Primary,
            ImageShape.IconStar, Palette.Gold, BackButton, "CONTINUE", menu.Retry);
        win.SetActive(false);
        var lose = LevelPanels.MainLosePanel(canvas, "The candy is yours to try again.", RetryButton, menu.RetryLevel5, menu.Retry).GameObject;
        return (canvas, win, lose, "CANDY CARVING");
    }

    // A gold arrow bobbing over the picked tin.
    static Transform Marker(Scene scene)
    {
        var marker = scene.Create("PickMarker");
        var mesh = Place.MeshOf(mb =>
        {
            mb.At(Place.At(0, 0.18f, 0, 180, 0, 0), Palette.Gold).Cylinder(0.28f, 0f, 0.36f, 4);
            mb.At(Place.At(0, 0.55f, 0), Palette.Gold).Box(new Vector3(0.18f, 0.4f, 0.18f));
        });
        var renderer = Place.Render(marker, mesh, new Material(Color.White));
        renderer.Material!.Emission = 0.35f;
        return marker.Transform;
    }
}
