/*
 * Checks how coroutines keep time and when they end. The Ticker component starts a loop as it
 * starts, noting the game time at each step and then waiting, so its Steps show when the loop ran
 * and whether it stopped. Scene "B" has no Ticker, which lets a load show that the old loop is
 * gone.
 */
using System.Collections;

namespace Trials.Tests.Platform;

public sealed class SequenceTests
{
    sealed class Ticker : Component
    {
        public readonly List<double> Steps = new();
        public float Every = 1f;

        protected internal override void OnStart() => StartCoroutine(Tick());

        IEnumerator Tick()
        {
            while (true)
            {
                Steps.Add(Engine.Time.Now);
                yield return new Wait(Every);
            }
        }
    }

    static TestHost Host(float every = 1f)
    {
        var list = new SceneList()
            .Add("A", s => s.Create("T").AddComponent<Ticker>().Every = every)
            .Add("B", s => s.Create("Empty"));
        return new TestHost(list).Load("A");
    }

    [Fact]
    public void Waits_ChainFromTheirDueTime_SoLongCyclesDoNotDrift()
    {
        var host = Host(0.7f);
        // One step at the start and one for each 0.7 seconds up to 70 makes 101. If each wait
        // counted from the frame that resumed it, the lateness would add up over 100 waits and go
        // past the one frame allowed below.
        host.Run(70.05);
        var steps = host.Get<Ticker>().Steps;
        Assert.Equal(101, steps.Count);
        Assert.InRange(steps[^1] - steps[0], 70 - 1e-6, 70 + TestHost.FrameSeconds);
    }

    [Fact]
    public void TimeScaleZero_HoldsSequences_AndOneResumesThem()
    {
        var host = Host();
        host.Frames(1);
        var ticker = host.Get<Ticker>();
        host.Engine.Time.TimeScale = 0f;
        host.Run(10);
        Assert.Single(ticker.Steps);
        host.Engine.Time.TimeScale = 1f;
        host.Run(1.01);
        Assert.Equal(2, ticker.Steps.Count);
    }

    [Fact]
    public void SceneLoad_EndsTheOldScenesSequences()
    {
        var host = Host();
        host.Frames(1);
        Assert.Equal(1, host.Engine.Sequences.Count);
        // Fetched before the load, so its steps can still be read once its scene is gone.
        var ticker = host.Get<Ticker>();
        host.Engine.LoadScene("B");
        host.Run(3);
        Assert.Equal(0, host.Engine.Sequences.Count);
        Assert.Single(ticker.Steps);
    }

    [Fact]
    public void DeactivatingTheOwner_EndsItsSequences()
    {
        var host = Host();
        host.Frames(1);
        host.Find("T").SetActive(false);
        host.Run(3);
        Assert.Single(host.Get<Ticker>().Steps);
    }
}
