using Trials.Desktop.Interface;
using Trials.Desktop.Options;
using Trials.Desktop.Rendering;
using Trials.Desktop.Settings;
using Trials.Platform.Ads;
using Trials.Platform.Preferences;
using Trials.Platform.Replays;
using Trials.Platform.Services;

namespace Trials.Desktop.Hosting;

/// <summary>Getting the game into a window: the save, the engine, the first scene, the window, the fonts and the player's settings.</summary>
static class HostStart
{
    const string Title = "Playground Trials";
    const string NoWindow = "PlaygroundTrials: no window could be opened (is a display available?).";

    /// <summary>
    /// Opens the window and plays until it closes, with the deployment's settings and the game's house-ad look;
    /// <paramref name="pilot"/>, when given, plays in the player's place.
    /// </summary>
    public static int Run(LaunchOptions options, SceneList scenes, DeploymentSettings settings, HouseAdLook adLook, bool settingsOk, GameHooks hooks, Action<Engine>? pilot = null)
    {
        // Before the save is touched: without a display the game starts nothing.
        if (!DisplayCheck.Available())
        {
            Console.Error.WriteLine(NoWindow);
            return 1;
        }
        if (options.ReplayFile != null) return RunReplay(options, scenes, settings.Pages, adLook, hooks);
        string folder = options.DataDirectory ?? DataFolder.Default();
        Engine? engine = null;
        var early = new List<string>();
        using var store = OpenSave(folder, message =>
        {
            if (engine != null) engine.Notify(message);
            else early.Add(message);
        });
        if (store == null) return 1;
        engine = NewEngine(options, scenes, store, pilot);
        engine.Pages = settings.Pages;
        engine.Ads.Units = settings.AdUnits;
        engine.Ads.Look = adLook;
        if (!settingsOk) early.Add($"Some settings in {DeploymentSettings.FileName} are missing or wrong; those page buttons and ads are off (details in the log).");
        var replays = new ReplayFolder(folder, engine.Log);
        engine.Recorder = new ReplayRecorder(scenes) { RunEnded = replays.Save };

        // The first scene is built, and its meshes made ready to upload, on a worker while the window opens:
        // neither touches the other, and the start takes the longer of the two rather than both.
        var loaded = engine;
        var first = Task.Run(() =>
        {
            loaded.LoadScene(loaded.SceneList.IndexOf(options.Scene!));
            return PreparedMesh.ForScene(loaded.Scene!);
        });
        var boldFace = Task.Run(FontSet.RasteriseBold);
        try
        {
            if (!OpenWindow()) return 1;
            using var host = new DesktopHost(engine, options, hooks, boldFace.GetAwaiter().GetResult(), PlayerSettingsFile.Load(folder, engine.Notify));
            var prepared = first.GetAwaiter().GetResult();
            host.Upload(prepared);
            // The task keeps its result until the finally below, the whole run: emptied, it keeps no copy of a mesh.
            prepared.Clear();
            foreach (var message in early) engine.Notify(message);
            return host.Loop();
        }
        finally
        {
            // The save stays open until the workers are done, even when the window never opened; a failure of
            // their own has already been thrown above, so these waits do not throw it again.
            Task.WaitAny(first);
            Task.WaitAny(boldFace);
        }
    }

    /// <summary>Plays a recorded run in the window, without opening the save; a file this build cannot show is refused before any window.</summary>
    static int RunReplay(LaunchOptions options, SceneList scenes, PageAddresses pages, HouseAdLook adLook, GameHooks hooks)
    {
        var (replay, problem) = ReplayFile.Read(options.ReplayFile!);
        problem ??= ReplayPlayer.Problem(replay!, scenes);
        if (problem != null)
        {
            Console.Error.WriteLine($"PlaygroundTrials: {problem}");
            return 1;
        }
        if (!OpenWindow()) return 1;
        ReplayPlayer Fresh() => new(replay!, scenes, e => Prepare(e, pages, adLook));
        var player = Fresh();
        var playerSettings = PlayerSettingsFile.Load(options.DataDirectory ?? DataFolder.Default(), player.Engine.Notify);
        using var host = new DesktopHost(player.Engine, options, hooks, null, playerSettings, new ReplayWatch(Fresh, null, hooks.RoundUnderway, player));
        return host.Loop();
    }

    /// <summary>
    /// A replay's engine has the page buttons and the ads' look the live one has, so its screens are the same,
    /// but it opens no outside page.
    /// </summary>
    internal static void Prepare(Engine replay, PageAddresses pages, HouseAdLook adLook)
    {
        EchoLog(replay);
        replay.Pages = pages;
        replay.Ads.Look = adLook;
    }

    static bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowFit.RequestedWidth, WindowFit.RequestedHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow);
            return false;
        }
        WindowIcon.Show();
        FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>The save in its folder, or null, with the reason printed, when the game cannot start on it.</summary>
    internal static FilePreferenceStore? OpenSave(string folder, Action<string> report)
    {
        try
        {
            return new FilePreferenceStore(folder, report);
        }
        catch (SaveInUseException e)
        {
            // Exiting loses nothing: the copy already running keeps the save, and a second one could only lose progress.
            Console.Error.WriteLine($"PlaygroundTrials: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PlaygroundTrials: the data folder '{folder}' cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>The engine as the window runs it, before any window exists.</summary>
    internal static Engine NewEngine(LaunchOptions options, SceneList scenes, PreferenceStore store, Action<Engine>? pilot = null)
    {
        var engine = new Engine(scenes, store, options.Seed ?? Random.Shared.Next()) { DeveloperMode = options.DeveloperMode, Pilot = pilot };
        engine.Ads.Enabled = !options.NoAds;
        if (options.AdFillRate is float fill) engine.Ads.FillRate = fill;
        EchoLog(engine);
        engine.OpenAddress = address => AddressOpener.Open(address, engine);
        return engine;
    }

    // The development log is for developers: standard error, never mixed into what the game prints.
    static void EchoLog(Engine engine) => engine.Log.Echo = line => Console.Error.WriteLine($"PlaygroundTrials log: {line}");

    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowFit.ForMonitor(mw, mh);
        Raylib.SetWindowMinSize(WindowFit.RequestedWidth / 6, WindowFit.RequestedHeight / 6);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
    }
}
