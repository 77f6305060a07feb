using Trials.Platform.Hosting;
using Trials.Platform.Ads;

namespace Trials.Platform.Replays;

/// <summary>
/// The engine as a run found it, just before its scene was built: the scene, both random sources, the clocks,
/// the save, the listener, the ads and the switches. A fresh engine set to it plays the run's frames the same way.
/// </summary>
public sealed record ReplayStart
{
    public required int SceneIndex { get; init; }
    public required string SceneName { get; init; }
    public required int RuleSeed { get; init; }
    public required long RuleSamples { get; init; }
    public required int LookSeed { get; init; }
    public required long LookSamples { get; init; }
    public required IReadOnlyDictionary<string, int> Save { get; init; }
    public required double Now { get; init; }
    public required double UnscaledNow { get; init; }
    public required long FrameCount { get; init; }
    public required double PhysicsDebt { get; init; }
    public required float TimeScale { get; init; }
    public required float FixedDeltaTime { get; init; }
    public required int TargetFrameRate { get; init; }
    public required bool AudioPaused { get; init; }
    public required float AudioVolume { get; init; }
    public required bool MusicMuted { get; init; }
    public required AdNetworkStart Ads { get; init; }
    public required bool AppPaused { get; init; }
    public required bool DeveloperMode { get; init; }

    /// <summary>The engine's start of a run; null when a playback could not start from it exactly (an ad on screen as the scene began).</summary>
    internal static ReplayStart? Of(Engine engine, int sceneIndex)
    {
        var time = engine.Time;
        if (engine.Ads.Start() is not { } ads) return null;
        return new ReplayStart
        {
            SceneIndex = sceneIndex,
            SceneName = engine.SceneList.NameOf(sceneIndex),
            RuleSeed = engine.Random.Seed,
            RuleSamples = engine.Random.Samples,
            LookSeed = engine.CosmeticRandom.Seed,
            LookSamples = engine.CosmeticRandom.Samples,
            Save = new Dictionary<string, int>(engine.Prefs.Snapshot, StringComparer.Ordinal),
            Now = time.Now,
            UnscaledNow = time.UnscaledNow,
            FrameCount = time.FrameCount,
            PhysicsDebt = time.PhysicsDebt,
            TimeScale = time.TimeScale,
            FixedDeltaTime = time.FixedDeltaTime,
            TargetFrameRate = time.TargetFrameRate,
            AudioPaused = engine.Audio.Paused,
            AudioVolume = engine.Audio.Volume,
            MusicMuted = engine.Audio.MusicMuted,
            Ads = ads,
            AppPaused = engine.AppPaused,
            DeveloperMode = engine.DeveloperMode,
        };
    }

    /// <summary>Sets a fresh engine (whose store already holds <see cref="Save"/>) to this start.</summary>
    internal void ApplyTo(Engine engine)
    {
        engine.Random.Restore(RuleSeed, RuleSamples);
        engine.CosmeticRandom.Restore(LookSeed, LookSamples);
        engine.Time.Restore(Now, UnscaledNow, FrameCount, PhysicsDebt);
        engine.Time.TimeScale = TimeScale;
        engine.Time.FixedDeltaTime = FixedDeltaTime;
        engine.Time.TargetFrameRate = TargetFrameRate;
        engine.Audio.Paused = AudioPaused;
        engine.Audio.Volume = AudioVolume;
        engine.Audio.MusicMuted = MusicMuted;
        engine.Ads.Restore(Ads);
        engine.DeveloperMode = DeveloperMode;
        engine.SetAppPaused(AppPaused);
    }
}
