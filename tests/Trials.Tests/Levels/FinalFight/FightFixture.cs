using Trials.Game.LevelFramework;
using Trials.Game.Levels.FinalFight;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.FinalFight;

/// <summary>The final fight as the game builds it, loaded where the level flow puts it, with house ads off unless asked for.</summary>
sealed class FightFixture
{
    public readonly TestHost Host;

    public FightFixture(int seed = 1, bool ads = false)
    {
        Host = new TestHost(GameScenes.Create(), seed, new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 6 }));
        Host.Engine.Ads.Enabled = ads;
        Host.Load(FinalFightLevel.Name);
        Host.Frames(2);
    }

    public endplayerctr Player => Host.Get<endplayerctr>();
    public enemfight Boss => Host.Get<enemfight>();
    public UiManager Ui => Host.Get<UiManager>();

    /// <summary>The filled image at child 2, its first child, and that one's first child.</summary>
    public UIImage PlayerBar => BarAt(Player.Transform, 2);
    /// <summary>The filled image at child 1, its first child, and that one's first child.</summary>
    public UIImage BossBar => BarAt(Boss.Transform, 1);

    static UIImage BarAt(Transform fighter, int child) =>
        fighter.GetChild(child).GetChild(0).GetChild(0).GameObject.GetComponent<UIImage>() ?? throw new InvalidOperationException("no filled image at the health bar's path");

    /// <summary>Taps the start card, as the first touch of a player.</summary>
    public void Start()
    {
        Host.Click("btnstart");
        Assert.True(Player.gamerun, "the tap started the run");
    }

    /// <summary>Starts and runs until the boss starts fighting; true if it did.</summary>
    public bool RunToFight()
    {
        Start();
        return Host.RunUntil(() => Boss.fight, 20);
    }

    /// <summary>Frames until the next one is sure to run no physics step.</summary>
    public void UntilAFrameWithoutAStep()
    {
        var time = Host.Engine.Time;
        for (int i = 0; i < 10 && time.PhysicsDebt + TestHost.FrameSeconds >= time.FixedDeltaTime - 1e-6; i++) Host.Frames(1);
        Assert.True(time.PhysicsDebt + TestHost.FrameSeconds < time.FixedDeltaTime - 1e-6, "found a frame with no physics step");
    }
}
