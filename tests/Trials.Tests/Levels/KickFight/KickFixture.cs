using Trials.Game.LevelFramework;
using Trials.Game.Levels.KickFight;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.KickFight;

/// <summary>
/// A kick fight at its place in the numbered levels: the level as the game builds it, or only its fight (frame,
/// mat, controls, player) with rivals the test places, so that a rule can be shown with two or three fighters.
/// </summary>
sealed class KickFixture
{
    public readonly TestHost Host;

    KickFixture(Action<Scene> build, int seed)
    {
        var store = new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 5 };
        Host = new TestHost(new SceneList().Add(KickFightLevel.Name, build), seed, new MemoryPreferenceStore(store));
        Host.Load(KickFightLevel.Name);
        Host.Frames(2);
    }

    /// <summary>The whole level, started with its start button unless told otherwise.</summary>
    public static KickFixture Level(int seed = 1, bool start = true)
    {
        var level = new KickFixture(KickFightLevel.Build, seed);
        if (start) level.Start();
        return level;
    }

    /// <summary>The player at <paramref name="player"/> and the given rivals on a bare mat, not started yet.</summary>
    public static KickFixture Fight(Vector3 player, params (string Name, float X, float Z)[] rivals) =>
        new(scene => KickFightLevel.Stage(scene, player, rivals.Select(r => (r.Name, 1, r.X, r.Z))), 1);

    public void Start() => Host.Click("btnstart");

    public lvl2playerctr Player => Host.Get<lvl2playerctr>();
    public UiManager Ui => Host.Get<UiManager>();

    public List<lvl2playerAi> Rivals()
    {
        var all = new List<lvl2playerAi>();
        Host.Scene.FindAll(all);
        return all;
    }

    public lvl2playerAi Rival(string name) => Host.Find(name).GetComponent<lvl2playerAi>()!;

    /// <summary>The health bar where every fighter carries it: its second child's second child.</summary>
    public static UIImage Bar(Component fighter) => fighter.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<UIImage>()!;

    /// <summary>Every drop of a bar over the coming seconds, one per kick.</summary>
    public List<float> Drops(UIImage bar, double seconds)
    {
        var drops = new List<float>();
        float last = bar.FillAmount;
        int frames = (int)(seconds / TestHost.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Host.Frames(1);
            if (bar.FillAmount < last) drops.Add(last - bar.FillAmount);
            last = bar.FillAmount;
        }
        return drops;
    }
}
