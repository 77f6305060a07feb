namespace Trials.Desktop.Options;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions
{
    /// <summary>The scene to open; null for the game's default scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Where the save lives; null for the user's usual data folder.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Seed of the game's rule draws; null for a fresh one each run.</summary>
    public int? Seed { get; init; }
    public bool DeveloperMode { get; init; }
    /// <summary>No house ads at all, for demos.</summary>
    public bool NoAds { get; init; }
    /// <summary>Share of ad loads that fill, 0 to 1; null for the network's own (all of them).</summary>
    public float? AdFillRate { get; init; }
    /// <summary>Frames to run before exiting with a frame-rate line; 0 to play until the window closes.</summary>
    public int Frames { get; init; }
    /// <summary>PNG to save of the last of <see cref="Frames"/> fixed-step frames; null for none.</summary>
    public string? ScreenshotFile { get; init; }
    /// <summary>Buttons to click and steps to take once the scene has started, for screenshots of later states.</summary>
    public IReadOnlyList<string> Press { get; init; } = Array.Empty<string>();
    /// <summary>Contestants in the doll runs instead of their own crowds, for measuring load; null for the usual crowds.</summary>
    public int? Crowd { get; init; }
    /// <summary>With <see cref="Frames"/>: also print the triangles and shaded fragments per frame, for measuring.</summary>
    public bool FrameStats { get; init; }
    /// <summary>After the steps, the scenes' autopilots play on for ever.</summary>
    public bool Autoplay { get; init; }
    /// <summary>A folder to write every sound to as WAV files instead of playing; null to play.</summary>
    public string? ExportSoundsTo { get; init; }
    /// <summary>A recorded run to play back instead of the game; the save is not opened.</summary>
    public string? ReplayFile { get; init; }
}
