using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Kits;

namespace Trials.Game.Levels.Marbles;

/// <summary>The marbles level: five marbles to roll down a felt lane into the hole before the countdown runs out.</summary>
public static class MarblesLevel
{
    public const string Name = "Level4";
    /// <summary>What the lose card names when the fifth marble missed.</summary>
    public const string OutOfMarbles = "OUT OF MARBLES";

    public static readonly SceneEntry Entry = LevelFrame.Entry(Name, Build, []) with
    {
        Sounds = MarblesSounds.Recipes,
        ManagedSounds = MarblesSounds.Managed,
        Autopilot = static () => new MarblesPilot(),
    };

    public static readonly CourseLayout Course = new(LaneWidth: 1.3f, LaneTop: 0.3f, LaneStart: -1.2f, HoleZ: 11f, HoleRadius: 0.26f, CupDepth: 0.24f, BackRoom: 0.7f);
    public const float MarbleRadius = 0.13f;
    // With the shot's one step of force these give a straight shot about 8 m/s, which the drag brings to the hole at walking pace.
    public const float MarbleMass = 2.5f;
    public const float MarbleDrag = 0.35f;
    public const float MarbleSpinDrag = 0.5f;
    public const float MarbleSleepSpeed = 0.02f;

    // Bursting over the hole and drifting down round it.
    static readonly ConfettiFall OverTheHole = new(500, 220, 50f, 3.2f, 3.5f, 1f, -2.4f, 1.4f, 0.09f, new Vector3(4f, 0.5f, 4f));
    static readonly FieldLayout Field = new(Width: 16f, StartZ: -1f, FinishZ: 30f, DollZ: 36f, Length: 20f);

    public static void Build(Scene scene)
    {
        var field = FieldBuilder.Build(scene, Field);
        field.Ground.Tag = "ground";
        field.FinishLine.SetActive(false);
        var sun = scene.Create("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);

        var hole = MarbleCourse.Build(scene, Course);
        var spot = new Vector3(0, Course.LaneTop + MarbleRadius, 0);
        var spawner = MarbleKit.Spawner(scene, spot, new MarbleMake(MarbleRadius, MarbleMass, MarbleDrag, MarbleSpinDrag, MarbleSleepSpeed, Course.LaneTop, Course.LaneWidth / 2));

        var frame = LevelFrame.Build(scene, "MARBLES", "Stop the needle in the green, roll for the hole.", ui => ui.btnstartlvl5, songBar: false);
        var ui = frame.Ui;
        // The loss stops the clock, so a clock still above zero was not what ended the round.
        frame.LoseCard.Cause = OutOfMarbles;
        frame.LoseCard.TimeRanOut = () => ui.t <= 0f;
        spawner.mrbimg = MarblesHud.Icons(ui.gameplaypanel!);
        MarblesHud.Bar(ui.gameplaypanel!);
        ui.wineffet = Particles.Confetti(scene, "WinEffect", hole, new Vector3(0f, 3.5f, 0f), OverTheHole);
        scene.Create("StartWhistle").AddComponent<StartWhistle>();

        MarblesCast.Build(scene, Course);

        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // High and well back: the marble sits above the power bar with the whole lane and the hole ahead of it.
        camera.Transform.Position = spot + new Vector3(0, 3f, -6.5f);
        camera.Transform.LookAt(spot + new Vector3(0, 0, 2.9f));
        camera.GameObject.AddComponent<lvl5cammove>();
    }
}
