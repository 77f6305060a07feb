/*
 * Turns the argument list into a ParseResult, which Program.Main reads to show the help, report
 * the mistake or start the game. Parse first looks for a request for help, then walks the
 * arguments from left to right, copying the LaunchOptions record with one property changed at each
 * step, and last checks the options against one another. The first mistake found ends the parse,
 * so a result holds either options or an error. No state is kept between calls.
 */
using System.Globalization;

namespace Trials.Desktop.Options;

/// <summary>Reads the command line; scene names and --press steps are checked by the caller, which knows the game.</summary>
static class OptionParser
{
    /// <summary>The most contestants the unlisted --crowd option takes: beyond any measurement, short of a window that never opens.</summary>
    public const int LargestCrowd = 2000;

    public const string Usage =
        "usage: PlaygroundTrials [--scene NAME] [--data-dir DIR] [--seed N] [--dev] [--no-ads] [--ad-fill R] [--screenshot FILE.png] [--frames N] [--press STEP,...] [--autoplay] [--replay FILE] [--export-sounds DIR] [--help]";

    /// <summary>
    /// The raw text opens with an empty line, which supplies the line break after Usage, and the
    /// closing quotes set how much indentation is cut from the lines above them.
    /// </summary>
    public const string Help = Usage + """

          --scene NAME         scene to open (default: Menu)
          --data-dir DIR       folder of the save (default: $XDG_DATA_HOME/PlaygroundTrials or ~/.local/share/PlaygroundTrials)
          --seed N             seed of the game's random draws
          --dev                developer keys and tools
          --no-ads             show no ads (for demos)
          --ad-fill R          share of ad loads that fill, 0 to 1 (default 1), to see the failure paths
          --frames N           run N frames, print the frame rate and exit
          --screenshot FILE    with --frames: step 1/60 s per frame and save the last frame as a PNG
          --press STEP,...     once the scene has started: click buttons by name, or wait:S, hold:KEY,
                               release:KEY, play (play the round as a player would), win, lose,
                               cross (win the doll run), glass (cross the bridge)
          --autoplay           after the steps, the game plays itself for ever, scene after scene
          --replay FILE        play back a recorded run (the data folder's replays/), leaving the save alone
          --export-sounds DIR  write every sound of the game to DIR as WAV files and exit (no window)
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // A separate pass, so that help wins over mistakes elsewhere on the line and even when it
        // stands where a value belongs, as in "--scene -h".
        foreach (var a in args)
            if (a is "--help" or "-h") return ParseResult.Help;

        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Options without a value are settled here; continue moves on to the next argument
            // before the code below can look for a value.
            switch (name)
            {
                case "--dev":
                    options = options with { DeveloperMode = true };
                    continue;
                case "--no-ads":
                    options = options with { NoAds = true };
                    continue;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    continue;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    continue;
            }
            // Checked before the value, so a mistyped last option is reported as unknown and not
            // as lacking a value. This list must match the cases below: a name added only here
            // would end in the default case and be read as a frame count.
            if (name is not ("--scene" or "--data-dir" or "--seed" or "--screenshot" or "--frames" or "--press" or "--ad-fill" or "--export-sounds" or "--replay" or "--crowd"))
                return ParseResult.Fail($"unknown option '{name}'");
            // Two dashes mark the next option, so "--scene --dev" is a missing value, while the
            // single dash in "--seed -5" passes.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                return ParseResult.Fail($"{name} needs a value");
            // Steps over the value, which the loop would otherwise read as an option. When an
            // option is repeated, its last value stands.
            string value = args[++i];
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--press":
                    // Blank entries are dropped: "play, ,win," gives the two steps play and win,
                    // and "," alone gives none and is refused.
                    var steps = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    if (steps.Length == 0) return ParseResult.Fail($"--press needs at least one step, not '{value}'");
                    options = options with { Press = steps };
                    break;
                case "--replay":
                    options = options with { ReplayFile = value };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--export-sounds":
                    options = options with { ExportSoundsTo = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return ParseResult.Fail($"--screenshot needs a .png file, not '{value}'");
                    options = options with { ScreenshotFile = value };
                    break;
                case "--ad-fill":
                    // The range is written as a negated "inside" test because NaN fails both
                    // comparisons and so is refused; testing for below 0 or above 1 would let it
                    // through.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float rate) || !(rate >= 0f && rate <= 1f))
                        return ParseResult.Fail($"--ad-fill needs a share from 0 to 1, not '{value}'");
                    options = options with { AdFillRate = rate };
                    break;
                case "--seed":
                    // A minus sign is allowed, but spaces, separators and numbers beyond the range
                    // of an int are not.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return ParseResult.Fail($"--seed needs a whole number, not '{value}'");
                    options = options with { Seed = seed };
                    break;
                case "--crowd":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int crowd) || crowd is < 1 or > LargestCrowd)
                        return ParseResult.Fail($"--crowd needs a count from 1 to {LargestCrowd}, not '{value}'");
                    options = options with { Crowd = crowd };
                    break;
                // Only --frames is left by the name check above. Zero is refused because Frames
                // uses 0 for "not asked for".
                default:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return ParseResult.Fail($"--frames needs a count of at least 1, not '{value}'");
                    options = options with { Frames = frames };
                    break;
            }
        }
        // These checks wait until the loop is done, so the order of the options on the command
        // line does not matter.
        if (options.ReplayFile != null && (options.Press.Count > 0 || options.Autoplay))
            return ParseResult.Fail("--replay plays a recorded run: it takes no --press or --autoplay");
        if (options.ScreenshotFile != null && options.Frames == 0)
            return ParseResult.Fail("--screenshot needs --frames N");
        return ParseResult.Run(options);
    }
}
