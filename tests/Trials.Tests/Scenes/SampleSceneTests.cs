using Trials.Game.DollRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

public sealed class SampleSceneTests
{
    static TestHost Start(int? select = null)
    {
        var host = new TestHost(GameScenes.Create(), seed: 3);
        if (select is int k) host.Prefs.SetInt("KarakterSelect", k);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        return host;
    }

    [Theory]
    [InlineData(null, "Karakter1")]
    [InlineData(2, "Karakter3")]
    [InlineData(7, "Karakter1")]
    public void Start_ShowsOnlyTheCharacterInPlay_TaggedPlayer(int? select, string expected)
    {
        var host = Start(select);
        var player = host.Scene.FindWithTag("Player");
        Assert.NotNull(player);
        Assert.Equal(expected, player!.Name);
        for (int i = 1; i <= 4; i++)
            Assert.Equal("Karakter" + i == expected, host.Find("Karakter" + i).ActiveSelf);
    }

    [Fact]
    public void HoldingForward_RunsThePlayerUpTheField_AndPlaysFootsteps()
    {
        var host = Start();
        var player = host.Find("Karakter1").Transform;
        float z0 = player.Position.Z;
        host.HoldKey(Key.W);
        host.Run(1.0);
        Assert.True(player.Position.Z > z0 + 3f, $"ran forward: {z0} -> {player.Position.Z}");
        Assert.True(host.Find("RunningSound").ActiveSelf, "footsteps while the control is held");
        Assert.Equal(1f, host.Get<RunControl>().deger);
    }

    [Fact]
    public void HeldControlWhenTheDollWatches_IsShot_ThenRetryReloadsAFreshRun()
    {
        var host = Start();
        host.HoldKey(Key.Space);
        Assert.True(host.RunUntil(() => host.Get<Baby>().dondumu, 30), "the doll began to watch");
        host.Frames(1);
        host.ReleaseKey(Key.Space);
        Assert.Equal(1, host.Engine.Audio.CountPlayed("gunshot"));
        Assert.False(host.Find("Ring").GetComponent<UIImage>()!.Enabled, "the run control is hidden");
        Assert.True(host.RunUntil(() => host.Find("Failed").ActiveSelf, 2.1), "the failed screen two seconds later");

        host.Run(0.5);
        host.Click("RetryButton");
        host.Frames(2);
        Assert.False(host.Find("Failed").ActiveSelf);
        Assert.True(host.Find("Ring").GetComponent<UIImage>()!.Enabled);
        Assert.False(host.Get<Baby>().dondumu);
    }
}
