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

    /// <summary>Runs on while the player holds still whenever the doll is about to watch or watching.</summary>
    public bool RunDodging(Func<bool> until, double maxSeconds)
    {
        int frames = (int)(maxSeconds / TestHost.FrameSeconds);
        for (int i = 0; i < frames && !until(); i++)
        {
            bool safe = !Doll.animcor && !Doll.endcount && Doll.mytimer > 3 * TestHost.FrameSeconds;
            if (safe) Host.HoldKey(Key.W);
            else Host.ReleaseKey(Key.W);
            Host.Frames(1);
        }
        Host.ReleaseKey(Key.W);
        return until();
    }
}
