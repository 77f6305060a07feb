using Trials.Game.LevelFramework;
using Trials.Game.Levels.Marbles;
using Trials.Game.Scenes;

namespace Trials.Tests.Levels.Marbles;

/// <summary>The marbles level as the game lists it, started with its start button, marble 1 at the spot.</summary>
sealed class MarblesFixture
{
    public readonly TestHost Host;

    public MarblesFixture(int seed = 1)
    {
        Host = new TestHost(GameScenes.Create(), seed);
        Host.Load(MarblesLevel.Name);
        Host.Frames(2);
        Host.Click("btnstart");
    }

    public lvl5marbleinstant Spawner => Host.Get<lvl5marbleinstant>();
    public barpwr Bar => Host.Get<barpwr>();
    public UiManager Ui => Host.Get<UiManager>();
    public GameObject? Marble => Host.Scene.FindWithTag("marble");
    public Rigidbody Body => Marble!.GetComponent<Rigidbody>()!;

    /// <summary>Every marble put in play so far, the template left out.</summary>
    public List<lvl5marblectr> Marbles()
    {
        var all = new List<lvl5marblectr>();
        Host.Scene.FindAll(all);
        return all.Where(m => m.GameObject.ActiveSelf).ToList();
    }

    /// <summary>Times the sound manager has played a name.</summary>
    public int Played(string name) => SoundManager.instance!.sounds.First(s => s.name == name).audio!.PlayCount;

    /// <summary>Waits for the needle to swing into <paramref name="zone"/> and presses Space there.</summary>
    public void Shoot(ShotZone zone)
    {
        Assert.True(Host.RunUntil(() => !Bar.stop && Bar.Aim == zone, 5), $"the needle swung into the {zone} zone");
        Press();
    }

    /// <summary>Space down for one frame, then up.</summary>
    public void Press()
    {
        Host.HoldKey(Key.Space);
        Host.Frames(1);
        Host.ReleaseKey(Key.Space);
    }
}
