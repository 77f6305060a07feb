/*
 * Checks in the real main scene that a glass panel's appearance agrees with its fate, and that a
 * vanishing panel throws shards. GlassLook carries the look and refers to its panel, whose kirilir
 * flag says whether it breaks. MainScene takes a seed, so the fates in a run can be repeated.
 */
using Trials.Game.GlassRun;
using Trials.Game.Scenes;

namespace Trials.Tests.GlassRun;

public sealed class GlassLookTests
{
    static TestHost MainScene(int seed)
    {
        var host = new TestHost(GameScenes.Create(), seed);
        host.Load(GameScenes.Sample);
        host.Frames(2);
        return host;
    }

    [Fact]
    public void Tell_OverSeveralLoads_ShowsOnExactlyThePanelsThatBreak()
    {
        int cracked = 0, clear = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            var host = MainScene(seed);
            var looks = new List<GlassLook>();
            host.Scene.FindAll(looks);
            Assert.Equal(GlassBridgeKit.Rows * 2, looks.Count);
            foreach (var look in looks)
            {
                Assert.True(look.Cracked == look.Panel!.kirilir,
                    $"seed {seed}, {look.GameObject.Name}: cracked look {look.Cracked} but breaks {look.Panel.kirilir}");
                if (look.Cracked) cracked++;
                else clear++;
            }
        }
        // Without this, the loop would also pass if the panels had the same fate throughout, and
        // one of the two looks would go untested.
        Assert.True(cracked > 0 && clear > 0, $"both looks were seen: {cracked} cracked and {clear} clear panels");
    }

    [Fact]
    public void Shards_BurstWhenAPanelGivesWay_NotWhenTheBridgeIsHidden()
    {
        var host = MainScene(1);
        var shards = host.Find("GlassShards").GetComponent<ParticleEmitter>()!;
        var bridge = host.Find("GlassBridge");
        // Hiding the parent makes the panels inactive in the hierarchy while their own flags stay
        // on. Breaking switches off the panel itself, and that is what must set off the burst.
        bridge.SetActive(false);
        bridge.SetActive(true);
        Assert.Equal(0, shards.Count);

        var panel = host.Scene.FindFirst<GlassLook>()!;
        panel.GameObject.SetActive(false);
        host.Frames(1);
        Assert.True(shards.Count > 0, "a vanished panel throws shards");
        var fallen = shards.Live[0].Position;
        host.Run(1);
        // Live[0] must still exist after a second, so shards that live for less time would break
        // this check.
        Assert.True(shards.Live[0].Position.Y < fallen.Y - 2f, "and they fall into the pit");
    }
}
