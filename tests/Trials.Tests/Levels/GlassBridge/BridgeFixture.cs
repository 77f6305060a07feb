using Trials.Game.Levels.GlassBridge;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.GlassBridge;

/// <summary>The glass bridge as the game builds it in either world, with taps and picks as a player makes them.</summary>
sealed class BridgeFixture
{
    public readonly TestHost Host;
    public readonly BridgeWorld World;

    public BridgeFixture(BridgeWorld world = BridgeWorld.Numbered, int seed = 1, PreferenceStore? prefs = null)
    {
        World = world;
        Host = new TestHost(GameScenes.Create(), seed, prefs);
        Host.Load(world == BridgeWorld.Numbered ? GlassBridgeLevel.Name : GlassBridgeLevel.MainName);
        Host.Frames(1);
    }

    public Level_4_Controller Bridge => Host.Get<Level_4_Controller>();
    public Level_4_Timer Timer => Host.Get<Level_4_Timer>();
    public GlassBridgeLevel.CardButtons Buttons => GlassBridgeLevel.ButtonsOf(World);
    public Level_4_Glass[] Panels => Bridge.list_glasses;
    public Transform Character => Bridge.Transform;

    /// <summary>Waits out the preview and the camera's swing, then presses start.</summary>
    public BridgeFixture Start()
    {
        Assert.True(Host.RunUntil(() => Host.HasButton(Buttons.Start), 20), "the start card came after the preview");
        Host.Click(Buttons.Start);
        return this;
    }

    public Level_4_Glass Safe(int row) => Panels[2 * row].type == glass_type.true_glass ? Panels[2 * row] : Panels[2 * row + 1];
    public Level_4_Glass Wrong(int row) => Panels[2 * row].type == glass_type.wrong_glass ? Panels[2 * row] : Panels[2 * row + 1];

    /// <summary>A press and a release of the pointer on the screen point of <paramref name="world"/>.</summary>
    public void Tap(Vector3 world)
    {
        var point = Projection.Of(Host.Engine, world) ?? throw new InvalidOperationException($"{world} is not in view.");
        Host.PointerDown(point);
        Host.Frames(1);
        Host.PointerUp();
        Host.Frames(1);
    }

    public void Tap(Level_4_Glass panel) => Tap(panel.pos_jumping!.Transform.Position);

    public void Press(Key key)
    {
        Host.HoldKey(key);
        Host.Frames(1);
        Host.ReleaseKey(key);
        Host.Frames(1);
    }

    /// <summary>Runs until the character has landed and no jump is under way.</summary>
    public void Land() => Assert.True(Host.RunUntil(() => !Bridge.Jumping, 5), "the jump ended");

    /// <summary>Taps the safe panel of each row from <paramref name="from"/> up to (not including) <paramref name="to"/>, landing each time.</summary>
    public void Cross(int from = 0, int to = Level_4_Controller.Rows)
    {
        for (int row = from; row < to; row++)
        {
            Tap(Safe(row));
            Land();
        }
    }

    /// <summary>Plays the round through the level's pilot until its win or lose card is up.</summary>
    public void PlayTo(PilotGoal goal, bool keys = false)
    {
        var pilot = new GlassBridgePilot(World) { Goal = goal, UseKeys = keys };
        var engine = Host.Engine;
        Assert.True(Host.PlayOut(pilot, 60), $"the round ended; log: {string.Join(" | ", engine.Log.Lines)}");
        pilot.Stop(engine);
        Assert.Equal(goal == PilotGoal.Win, pilot.Won(engine));
    }

    public Vector3 FinishTarget => Bridge.finish_pos!.Transform.GetChild(0).Position;

    // The pilots' projection, for the test's own taps.
    sealed class Projection : Autopilot
    {
        public static Vector2? Of(Engine engine, Vector3 world) => OnScreen(engine, world);
        protected override void Drive(Engine engine) { }
        public override bool RoundOver(Engine engine) => false;
        public override bool Won(Engine engine) => false;
    }
}
