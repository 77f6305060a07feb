using Trials.Game.DollRun;
using Trials.Game.Levels.DollRun;
using Trials.Game.Scenes;

namespace Trials.Tests.Scenes;

/// <summary>The doll runs filled with a crowd of a given size, as the bench and the window's load runs ask for.</summary>
public sealed class CrowdSizeTests
{
    // Closer than this, two contestants' boxes overlap where they stand.
    const float Apart = 0.5f;

    [Theory]
    [InlineData("SampleScene", null, 50)]
    [InlineData("SampleScene", 200, 200)]
    [InlineData("Level1", null, 30)]
    [InlineData("Level1", 200, 200)]
    public void DollRun_CrowdAskedFor_StandsApartAndPlaysWithoutErrors(string scene, int? crowd, int expected)
    {
        var host = new TestHost(GameScenes.Create(crowd: crowd), seed: 1);
        host.Load(scene);
        host.Frames(1);
        var spots = host.Scene.AllComponents
            .Where(c => c is Mahkum or aiplayer)
            .Select(c => c.Transform.Position with { Y = 0 })
            .ToList();
        Assert.True(spots.Count == expected, $"{scene} has {spots.Count} contestants, not {expected}");
        float closest = spots.SelectMany((a, i) => spots.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        Assert.True(closest >= Apart, $"two contestants of {scene} start {closest:0.00} m apart");

        host.Engine.Pilot = new PressScript(["play"]).Apply;
        host.Run(20);
        Assert.True(host.Engine.Log.Errors.Count == 0, $"{scene} with {expected} contestants logged: {string.Join(" | ", host.Engine.Log.Errors)}");
    }
}
