using Trials.Game.Levels.Candy;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.Candy;

/// <summary>The candy level as the game lists it, in the numbered run or the main world, on its first frame.</summary>
sealed class CandyFixture
{
    public readonly TestHost Host;

    public CandyFixture(int seed = 1, string scene = "Level2")
    {
        Host = new TestHost(GameScenes.Create(), seed);
        Host.Load(scene);
        Host.Frames(1);
    }

    public Level_5_controller Controller => Host.Get<Level_5_controller>();
    public Level_5_timer Timer => Host.Get<Level_5_timer>();
    public Level_5_cam Cam => Host.Get<Level_5_cam>();
    public Level_5_Control_Dalgona Candy => Controller.control_dalgona_chosen!;

    public List<Level_5_boxControl> Boxes()
    {
        var all = new List<Level_5_boxControl>();
        Host.Scene.FindAll(all);
        return all;
    }

    /// <summary>Where a world point shows on the canvas, as a player sees it.</summary>
    public Vector2 OnScreen(Vector3 world) => Probe.At(Host.Engine, world) ?? throw new InvalidOperationException("behind the camera");

    /// <summary>A tap at a canvas point: press for a frame, then let go.</summary>
    public void Tap(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Frames(1);
        Host.PointerUp();
        Host.Frames(1);
    }

    /// <summary>Taps box <paramref name="index"/> and waits for the reveal; then presses start unless asked not to.</summary>
    public void Open(int index = 0, bool start = true)
    {
        Tap(OnScreen(Boxes()[index].Transform.Position));
        Assert.True(Host.RunUntil(() => Host.HasButton(CandyPanels.StartButton), 3), "the countdown panel came up after the reveal");
        if (start) Host.Click(CandyPanels.StartButton);
    }

    /// <summary>Puts the needle's tip on checkpoint <paramref name="k"/> (or a point along the way) and runs a frame.</summary>
    public void NeedleAt(Vector3 at)
    {
        Candy.needle!.Position = at;
        Host.Frames(1);
    }

    public Vector3 Checkpoint(int k) => Candy.list_dalgona_part_pos[k].Position;

    sealed class Probe : Autopilot
    {
        public static Vector2? At(Engine engine, Vector3 world) => OnScreen(engine, world);
        protected override void Drive(Engine engine) { }
        public override bool RoundOver(Engine engine) => false;
        public override bool Won(Engine engine) => false;
    }
}
