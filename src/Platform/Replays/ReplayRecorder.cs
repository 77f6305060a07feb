using Trials.Platform.Hosting;

namespace Trials.Platform.Replays;

/// <summary>
/// Records every run the engine plays: a run begins as a scene is built and ends as the next one is, and each
/// frame keeps what its host and pilot gave it. Runs too short to watch are dropped; a finished run goes to
/// <see cref="RunEnded"/>.
/// </summary>
public sealed class ReplayRecorder
{
    /// <summary>A fingerprint of the state goes with every this many frames.</summary>
    public const int CheckEvery = 30;
    /// <summary>Runs of fewer frames (a scene that passes straight on) are not kept.</summary>
    public const int ShortestKept = 30;
    /// <summary>The most frames one run keeps (over an hour at 60 a second); a longer run is dropped rather than grown without end.</summary>
    public const int LongestRun = 1 << 18;
    // Chunks stay under the large-object size, so the collector never has to compact around them.
    const int ChunkSize = 1024;

    readonly string build;
    // Fixed-size chunks, so a long run never copies what it has recorded.
    readonly List<ReplayFrame[]> chunks = new();
    readonly List<ReplayCheck> checks = new();
    ReplayStart? start;
    int count;
    // The run under way is not kept: it grew past the longest, or began where no playback could begin.
    bool overflowed;

    public ReplayRecorder(SceneList scenes) => build = ReplayBuild.Of(scenes);

    /// <summary>Receives each run that ended long enough to watch.</summary>
    public Action<Replay>? RunEnded { get; set; }

    /// <summary>Frames of the run under way.</summary>
    public int FrameCount => count;

    /// <summary>The run under way so far; null when none is being kept.</summary>
    public Replay? Current()
    {
        if (start == null || overflowed) return null;
        var frames = new ReplayFrame[count];
        for (int i = 0; i < count; i++) frames[i] = chunks[i / ChunkSize][i % ChunkSize];
        return new Replay(build, start, frames, checks.ToArray());
    }

    /// <summary>Ends the run under way, handing it on when it is long enough (the host calls it on exit).</summary>
    public void End()
    {
        if (start != null && count >= ShortestKept && Current() is { } run) RunEnded?.Invoke(run);
        start = null;
        count = 0;
        checks.Clear();
        overflowed = false;
    }

    internal void SceneStarting(Engine engine, int index)
    {
        End();
        start = ReplayStart.Of(engine, index);
        // A start its playback could not reach in a moment is not worth recording.
        overflowed = start == null || start.RuleSamples > ReplayFile.MostDraws || start.LookSamples > ReplayFile.MostDraws
            || start.Ads.FillSamples > ReplayFile.MostDraws;
    }

    internal void FrameStarting(Engine engine, float seconds)
    {
        if (start == null || overflowed) return;
        if (count == LongestRun)
        {
            overflowed = true;
            return;
        }
        if (count % CheckEvery == 0) checks.Add(new ReplayCheck(count, StateHash.Of(engine)));
        if (count / ChunkSize == chunks.Count) chunks.Add(new ReplayFrame[ChunkSize]);
        ref var frame = ref chunks[count / ChunkSize][count % ChunkSize];
        frame = new ReplayFrame
        {
            Seconds = seconds,
            Canvas = engine.Interface.CanvasSize,
            AppPaused = engine.AppPaused,
            AdsOff = !engine.Ads.Enabled,
        };
        engine.Input.CaptureInto(ref frame);
        count++;
    }
}
