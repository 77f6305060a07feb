/*
 * Presses retry in a level loaded from an in-memory save and checks that the lives count reaches
 * the engine's log and standard error while standard output stays empty.
 */
using Trials.Desktop.Hosting;
using Trials.Desktop.Options;
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Platform.Preferences;

namespace Trials.Desktop.Tests.Hosting;

[Collection(ConsoleCapture.Name)]
public sealed class DevLogTests
{
    [Fact]
    public void Retry_WritesTheLivesCountToTheDevelopmentLog_NeverToStandardOutput()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, int> { ["firsttime"] = 0, ["level"] = 3, ["live"] = 1 });
        var engine = HostStart.NewEngine(new LaunchOptions { Seed = 1 }, GameScenes.Create(), store);
        // Loading and the first frame run outside the capture, so their prints are not counted.
        engine.LoadScene("Level1");
        engine.Frame(1f / 60f);

        var (output, error) = ConsoleCapture.Run(() =>
        {
            engine.Scene!.FindFirst<UiManager>()!.btn_retry();
            engine.Frame(1f / 60f);
        });

        Assert.Contains("1", engine.Log.Lines);
        Assert.Equal("", output);
        // Keeps what follows the last ": " of a line, so a prefix is ignored and the message must
        // be exactly "1".
        Assert.Contains("1", error.Split('\n').Select(l => l.Split(": ").Last().Trim()));
    }
}
