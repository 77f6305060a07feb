/*
 * Feeds argument lists to OptionParser.Parse and checks the three things its result carries: the
 * options, an error text and the wish for help. A good line gives options and no error, a bad one
 * an error and no options.
 */
using Trials.Desktop.Options;

namespace Trials.Desktop.Tests.Options;

public class OptionParserTests
{
    /// <summary>
    /// The seed's "-7" has to be taken as a value although it starts with a dash.
    /// </summary>
    [Fact]
    public void Parse_EveryOption_ReadsEachValue()
    {
        var r = OptionParser.Parse(["--scene", "Menu", "--data-dir", "/tmp/x", "--seed", "-7", "--dev", "--autoplay",
            "--screenshot", "out/a.png", "--frames", "120", "--ad-fill", "0.25", "--crowd", "200", "--frame-stats"]);
        Assert.Null(r.Error);
        var o = r.Options!;
        Assert.Equal(("Menu", "/tmp/x", -7, true, "out/a.png", 120, 0.25f, 200, true),
            (o.Scene, o.DataDirectory, o.Seed, o.DeveloperMode, o.ScreenshotFile, o.Frames, o.AdFillRate, o.Crowd, o.FrameStats));
    }

    /// <summary>
    /// Null marks what was not given, so the host can tell an absent seed from a seed of 0; for
    /// frames, 0 does that job, which is why "--frames 0" is refused below.
    /// </summary>
    [Fact]
    public void Parse_NothingGiven_LeavesSceneSeedAndFolderToTheHost()
    {
        var o = OptionParser.Parse([]).Options!;
        Assert.Equal((null, null, null, 0, null), (o.Scene, o.DataDirectory, o.Seed, o.Frames, o.ScreenshotFile));
    }

    [Fact]
    public void Parse_Replay_NamesTheFileToPlay()
    {
        var o = OptionParser.Parse(["--replay", "runs/a.replay", "--frames", "60"]).Options!;
        Assert.Equal(("runs/a.replay", 60), (o.ReplayFile, o.Frames));
    }

    [Fact]
    public void Parse_FramesAlone_RunsWithoutAScreenshot()
    {
        var o = OptionParser.Parse(["--frames", "600"]).Options!;
        Assert.Equal((600, null), (o.Frames, o.ScreenshotFile));
    }

    /// <summary>
    /// Besides unknown names and missing or malformed values, some rows break a rule between
    /// options: a screenshot needs a frame count, and a replay goes with neither autoplay nor
    /// presses. "--scene --dev" fails because another option is not taken as the value. NaN reads
    /// as a float, so the fill rate's range check has to turn it away too.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "--dev")]
    [InlineData("--seed", "twelve")]
    [InlineData("--seed", "1.5")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot", "a.jpg", "--frames", "5")]
    [InlineData("--crowd", "0")]
    [InlineData("--crowd", "2001")]
    [InlineData("--crowd", "lots")]
    [InlineData("scene")]
    [InlineData("--ad-fill", "1.5")]
    [InlineData("--ad-fill", "NaN")]
    [InlineData("--ad-fill", "most")]
    [InlineData("--replay")]
    [InlineData("--replay", "run.replay", "--autoplay")]
    [InlineData("--replay", "run.replay", "--press", "win")]
    public void Parse_BadCommandLine_NamesTheMistake(params string[] args)
    {
        var r = OptionParser.Parse(args);
        Assert.Null(r.Options);
        Assert.False(string.IsNullOrWhiteSpace(r.Error), "a bad command line must say what is wrong");
    }

    /// <summary>
    /// The unknown option comes first here, so parsing must not let that mistake hide the later
    /// request for help.
    /// </summary>
    [Fact]
    public void Parse_Help_WinsOverMistakes()
    {
        Assert.True(OptionParser.Parse(["--bogus", "--help"]).HelpWanted);
    }
}
