using Trials.Desktop.Hosting;
using Trials.Desktop.Options;
using Trials.Game.Ads;
using Trials.Game.Scenes;

namespace Trials.Desktop;

/// <summary>Reads the command line and runs the game in a window.</summary>
static class Program
{
    internal static int Main(string[] args)
    {
        NativeHeap.Configure();
        var parsed = OptionParser.Parse(args);
        if (parsed.HelpWanted)
        {
            Console.WriteLine(OptionParser.Help);
            return 0;
        }
        // Before the window, the save and the settings: the export needs none of them.
        if (parsed.Options?.ExportSoundsTo is { } folder) return SoundExport.Run(folder, Console.Out, Console.Error);
        bool settingsOk = true;
        var settings = SettingsFile.Load(AppContext.BaseDirectory, line =>
        {
            settingsOk = false;
            Console.Error.WriteLine($"PlaygroundTrials: {line}");
        });
        string? error = parsed.Error;
        var options = parsed.Options;
        var scenes = GameScenes.Create(options?.Crowd);
        if (options != null)
        {
            options = options with { Scene = options.Scene ?? GameScenes.Default };
            if (scenes.IndexOf(options.Scene) < 0) error = $"no scene named '{options.Scene}' (scenes: {SceneNames(scenes)})";
            if (error == null && options.Press.Count > 0)
            {
                if (PressScript.Problem(options.Press, scenes, options.Scene) is { } problem) error = $"--press: {problem}";
                // The check built scenes to learn their buttons: all garbage now, and tens of MiB that would
                // otherwise lie under the real start's peak until the first scene change collects them.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
        }
        if (error != null || options == null)
        {
            Console.Error.WriteLine($"PlaygroundTrials: {error}. {OptionParser.Usage}");
            return 2;
        }
        var script = options.Press.Count > 0 || options.Autoplay ? new PressScript(options.Press, options.Autoplay, options.Seed ?? 1) : null;
        var hooks = new GameHooks(new RoundEnd().Showing, typeof(GameScenes).Assembly) 
        {
            RoundUnderway = new RoundStart().Underway,
            PauseExitOffered = PauseExit.Offered,
            PauseExit = PauseExit.Take,
            PauseExitLabel = PauseExit.Label,
        };
        return HostStart.Run(options, scenes, settings, HouseAdDress.Look, settingsOk, hooks, script == null ? null : script.Apply);
    }

    static string SceneNames(SceneList scenes) =>
        string.Join(", ", Enumerable.Range(0, scenes.Count).Select(scenes.NameOf));
}
