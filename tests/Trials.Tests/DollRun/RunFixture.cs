using Trials.Game.DollRun;
using Trials.Game.Frontend;

namespace Trials.Tests.DollRun;

/// <summary>The assembled doll run, as the main scene builds it, on a test host.</summary>
sealed class RunFixture
{
    public readonly TestHost Host;
    public DollRunKit Kit = null!;

    public RunFixture(float variant = -1f, int level = 1, int? select = null, int seed = 1)
    {
        var list = new SceneList().Add("Run", s => Kit = DollRunKit.Build(s, variant));
        Host = new TestHost(list, seed);
        Host.Prefs.SetInt("LevelsNew", level);
        if (select is int k) Host.Prefs.SetInt("KarakterSelect", k);
        Host.Load("Run");
        Host.Frames(1);
    }

    public Vector3 PlayerAt => Kit.Player.Root.Transform.Position;
    public int Gunshots => Host.Engine.Audio.CountPlayed("gunshot");
    public bool Eliminated => Kit.Hud.Failed.ActiveSelf;

    /// <summary>Begins the run as the menu's game mode does once its countdown is over.</summary>
    public void Start()
    {
        Kit.Player.Root.Transform.Position = Kit.StartPoint.Transform.Position;
        Kit.TopBar.Root.SetActive(true);
        Kit.Movement.RunSpeed = Kit.Movement.SprintSpeed = Menu.ModeSpeed;
        Host.Frames(1);
    }

    /// <summary>Puts the player on open sand ahead of the crowd, where a run in any direction meets nobody.</summary>
    public void MoveIntoTheOpen()
    {
        Kit.Player.Root.Transform.Position = new Vector3(0, 0, DollRunKit.Layout.StartZ + 20f);
        Host.Frames(1);
    }

    /// <summary>Puts the player just short of the finish line and runs them over it.</summary>
    public void RunOverTheLine()
    {
        Kit.Player.Root.Transform.Position = new Vector3(0, 0, DollRunKit.Layout.FinishZ - 1.5f);
        Host.HoldKey(Key.W);
        Assert.True(Host.RunUntil(() => Kit.Control.deger == 3f, 3), "the player crossed the finish line");
        Host.ReleaseKey(Key.W);
    }
}
