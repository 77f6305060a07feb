using Trials.Game.LevelFramework;
using Trials.Game.Levels.DollRun;

namespace Trials.Tests.Levels.DollRun;

/// <summary>The doll-run level as the game builds it, started with its start button.</summary>
sealed class LevelFixture
{
    public readonly TestHost Host;

    public LevelFixture(int seed = 1)
    {
        Host = new TestHost(new SceneList().Add(Level1DollRun.Name, Level1DollRun.Build), seed);
        Host.Load(Level1DollRun.Name);
        Host.Frames(2);
        Host.Click("btnstart");
    }

    public PlayerController Player => Host.Get<PlayerController>();
    public enemCtr Doll => Host.Get<enemCtr>();
    public UiManager Ui => Host.Get<UiManager>();

    public List<aiplayer> Contestants()
    {
        var all = new List<aiplayer>();
        Host.Scene.FindAll(all);
        return all;
    }

    /// <summary>Frames until the doll begins to watch; true if it did within the time.</summary>
    public bool RunUntilWatch(double maxSeconds = 20) => Host.RunUntil(() => Doll.animcor, maxSeconds);

    /// <summary>Plays on through the level's autopilot, which holds still whenever the doll is about to watch or watching.</summary>
    public bool RunDodging(Func<bool> until, double maxSeconds)
    {
        var pilot = new Level1Pilot();
        Host.Engine.Pilot = pilot.Play;
        bool done = Host.RunUntil(until, maxSeconds);
        Host.Engine.Pilot = null;
        pilot.Stop(Host.Engine);
        return done;
    }
}
