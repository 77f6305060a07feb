namespace Trials.Platform.Replays;

/// <summary>
/// One recorded run: the build that played it, where the engine stood when its scene began, every frame's input,
/// and now and then a fingerprint of the game's state, by which a playback knows it still shows the same run.
/// </summary>
public sealed class Replay
{
    public Replay(string build, ReplayStart start, IReadOnlyList<ReplayFrame> frames, IReadOnlyList<ReplayCheck> checks)
    {
        Build = build;
        Start = start;
        Frames = frames;
        Checks = checks;
    }

    /// <summary>Tells the build that recorded it from any other (<see cref="ReplayBuild"/>).</summary>
    public string Build { get; }
    public ReplayStart Start { get; }
    public IReadOnlyList<ReplayFrame> Frames { get; }
    /// <summary>Fingerprints in frame order; each is of the state just before its frame.</summary>
    public IReadOnlyList<ReplayCheck> Checks { get; }

    /// <summary>Seconds of game the run lasted, unscaled.</summary>
    public double Seconds
    {
        get
        {
            double total = 0;
            foreach (var f in Frames) total += Math.Clamp(f.Seconds, 0f, Timing.GameTime.MaximumDeltaTime);
            return total;
        }
    }
}

/// <summary>The fingerprint of the game's state before frame <paramref name="Frame"/> of a run.</summary>
public readonly record struct ReplayCheck(int Frame, ulong Hash);
