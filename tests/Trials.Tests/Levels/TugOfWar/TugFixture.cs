using Trials.Game.Levels.TugOfWar;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.TugOfWar;

/// <summary>The tug of war as the game builds it, in either world, with the scene list it needs around it.</summary>
sealed class TugFixture
{
    public readonly TestHost Host;

    public TugFixture(TugWorld world = TugWorld.Numbered, int seed = 1, PreferenceStore? prefs = null)
    {
        Host = new TestHost(GameScenes.Create(), seed, prefs);
        Host.Load(world == TugWorld.Numbered ? TugOfWarLevel.NumberedName : TugOfWarLevel.MainName);
        Host.Frames(2);
    }

    public Level_3_Conroller Control => Host.Get<Level_3_Conroller>();
    public Level_3_Arrow Gauge => Host.Get<Level_3_Arrow>();
    public UIElement Arrow => Gauge.GetComponent<UIElement>()!;
    public UIElement Marker => Gauge.target!;
    public float RopeZ => Control.Transform.Position.Z;

    public TugFixture Start()
    {
        Host.Click("btnstart");
        Host.Frames(1);
        return this;
    }

    /// <summary>Plays through the level's autopilot until <paramref name="until"/> holds; true if it did in time.</summary>
    public bool Play(PilotGoal goal, Func<bool> until, double maxSeconds = 120)
    {
        var pilot = GameScenes.AutopilotFor(Host.Scene.Name);
        pilot.Goal = goal;
        bool done = Host.PlayOut(pilot, maxSeconds, until);
        pilot.Stop(Host.Engine);
        return done;
    }

    /// <summary>Puts a contestant of a team into the gap's trigger, as the rope would drag it there.</summary>
    public GameObject DragIntoGap(bool playersTeam, int index = 0)
    {
        var member = (playersTeam ? Control.players : Control.enemies)[index];
        member.Transform.Position = member.Transform.Position with { Z = 0f };
        Host.Frames(1);
        return member;
    }
}
