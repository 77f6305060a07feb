using Trials.Game.LevelFramework;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.KickFight;

/// <summary>The kick fight as the game builds it, at its place in the numbered levels.</summary>
sealed class KickFixture
{
    public readonly TestHost Host;

    public KickFixture(int seed = 1, bool start = true)
    {
        Host = new TestHost(GameScenes.Create(), seed, new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 5 }));
        Host.Load(KickFightLevel.Name);
        Host.Frames(2);
        if (start) Host.Click("btnstart");
    }

    public lvl2playerctr Player => Host.Get<lvl2playerctr>();
    public UiManager Ui => Host.Get<UiManager>();

    public List<lvl2playerAi> Rivals()
    {
        var all = new List<lvl2playerAi>();
        Host.Scene.FindAll(all);
        return all;
    }

    public lvl2playerAi Rival(string name) => Host.Find(name).GetComponent<lvl2playerAi>()!;

    /// <summary>Plays through the level's autopilot until the round is over; false if it was not within the time.</summary>
    public bool PlayOut(KickPilot pilot, double maxSeconds = 90)
    {
        int frames = (int)(maxSeconds / TestHost.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (pilot.RoundOver(Host.Engine)) return true;
            pilot.Play(Host.Engine);
            Host.Frames(1);
        }
        return pilot.RoundOver(Host.Engine);
    }
}
