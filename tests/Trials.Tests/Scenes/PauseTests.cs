using Trials.Game.DollRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class PauseTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void PausedDuringAWatch_AKeyHeldUnderThePanel_NeverReachesTheRunControl(Key key)
    {
        var host = new TestHost(GameScenes.Create(), seed: 3);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        host.Click("PlayButton");
        host.Click("GameModeBase");
        host.Run(3.4);
        Assert.True(host.RunUntil(() => host.Get<Baby>().dondumu, 30), "the doll began to watch");

        host.Click("PauseButton");
        Assert.True(host.Find("PausePanel").ActiveSelf, "the pause panel is up");
        int shots = host.Engine.Audio.CountPlayed("gunshot");
        host.HoldKey(key);
        host.Run(2);

        Assert.NotEqual(1f, host.Get<RunControl>().deger);
        Assert.False(host.Find("RunningSound").ActiveSelf, "no footsteps under the pause panel");
        Assert.Equal(shots, host.Engine.Audio.CountPlayed("gunshot"));
        Assert.False(host.Find("Failed").ActiveSelf, "nobody is shot while the game is paused");
    }
}
