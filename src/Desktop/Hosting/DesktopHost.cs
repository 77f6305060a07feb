using System.Diagnostics;
using System.Globalization;
using Trials.Desktop.Audio;
using Trials.Desktop.Interface;
using Trials.Desktop.Options;
using Trials.Desktop.Rendering;
using Trials.Platform.Ads;
using Trials.Platform.Input;
using Trials.Platform.Preferences;
using Trials.Platform.Services;

namespace Trials.Desktop.Hosting;

/// <summary>The game in a window: the frame loop with drawing, sound, mouse and keyboard.</summary>
sealed class DesktopHost : IDisposable
{
    const string Title = "Playground Trials";
    /// <summary>How much of raylib's own log reaches the console.</summary>
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;
    const float FixedStep = 1f / 60f;
    // A longer stall (a dragged window, a debugger) is simulated as this much time, not all at once.
    const float LongestFrame = 0.1f;
    const int DefaultFrameRate = 60;

    readonly Engine engine;
    readonly LaunchOptions options;
    readonly SceneRenderer renderer;
    readonly InterfacePainter painter;
    readonly SoundPlayer sound;
    readonly FramePacer pacer = new();
    readonly bool[] tapped = new bool[KeyMap.All.Length];
    Scene? shownScene;
    bool hostPaused;
    bool unfocused;
    bool focusSeen;
    bool escapeToGame;
    // Keys held while an interstitial was open; they reach the game only once released.
    readonly bool[] swallowed = new bool[KeyMap.All.Length];
    volatile bool quitAsked;

    DesktopHost(Engine engine, LaunchOptions options, RasterFace? boldFace)
    {
        this.engine = engine;
        this.options = options;
        renderer = new SceneRenderer();
        painter = new InterfacePainter(engine.Log, boldFace);
        sound = new SoundPlayer(engine.Log);
    }

    const string NoWindow = "PlaygroundTrials: no window could be opened (is a display available?).";

    /// <summary>
    /// Opens the window and plays until it closes, with the deployment's settings and the game's house-ad look;
    /// <paramref name="pilot"/>, when given, plays in the player's place.
    /// </summary>
    public static int Run(LaunchOptions options, SceneList scenes, DeploymentSettings settings, HouseAdLook adLook, bool settingsOk, Action<Engine>? pilot = null)
    {
        // Before the save is touched: without a display the game starts nothing.
        if (!DisplayCheck.Available())
        {
            Console.Error.WriteLine(NoWindow);
            return 1;
        }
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
            Raylib.SetTraceLogLevel(RaylibLogLevel);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(WindowFit.RequestedWidth, WindowFit.RequestedHeight, Title);
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(NoWindow);
                return 1;
            }
            FitToMonitor();
            Raylib.SetExitKey(KeyboardKey.Null);

            using var host = new DesktopHost(engine, options, boldFace.GetAwaiter().GetResult());
            host.renderer.Upload(first.GetAwaiter().GetResult());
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
        // The development log is for developers: standard error, never mixed into what the game prints.
        engine.Log.Echo = line => Console.Error.WriteLine($"PlaygroundTrials log: {line}");
        var log = engine.Log;
        engine.OpenAddress = address => AddressOpener.Open(address, log);
        return engine;
    }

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

    int Loop()
    {
        Console.CancelKeyPress += OnCancel;
        bool capture = options.ScreenshotFile != null;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        int status = 0;
        try
        {
            while (!quitAsked && !Raylib.WindowShouldClose())
            {
                float dt = capture ? FixedStep : MathF.Min(Raylib.GetFrameTime(), LongestFrame);
                ReadInput();
                engine.Frame(dt);
                if (engine.Scene != shownScene) OnSceneChanged();
                sound.Sync(engine.Audio, engine.AppPaused);
                frames++;
                bool last = frames == options.Frames;
                Draw();
                if (last && capture && !SaveScreen(options.ScreenshotFile!)) status = 1;
                Raylib.EndDrawing();
                if (last) break;
                // Fixed-step captures run as fast as they can.
                if (!capture) pacer.Wait(engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : DefaultFrameRate);
            }
        }
        finally
        {
            // Even when the game fails, what it wrote is kept.
            clock.Stop();
            Console.CancelKeyPress -= OnCancel;
            engine.Shutdown();
        }
        if (options.Frames > 0)
        {
            double ms = frames > 0 ? clock.Elapsed.TotalMilliseconds / frames : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames={frames} avg_frame_ms={ms:F2} fps={(ms > 0 ? 1000.0 / ms : 0):F1}"));
        }
        return status;
    }

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Leave through the loop, so that the save is flushed and the window closed.
        e.Cancel = true;
        quitAsked = true;
    }

    void OnSceneChanged()
    {
        shownScene = engine.Scene;
        if (shownScene == null) return;
        renderer.OnSceneChanged(shownScene);
        painter.OnSceneChanged();
        sound.OnSceneChanged(engine.Audio);
        // The old scene is garbage now, and the load already holds this frame: collecting it here, and handing its
        // memory back, keeps the game's footprint from creeping up load after load.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void ReadInput()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        engine.Interface.CanvasSize = WindowFit.CanvasSize(width, height);
        float scale = WindowFit.CanvasScale(width, height);
        // A tap shorter than a frame never shows as held, but it is in the queue of presses.
        Array.Clear(tapped);
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyMap.From(k) is { } tap) tapped[(int)tap] = true;
        if (tapped[(int)Key.F11]) Raylib.ToggleBorderlessWindowed();

        // Window managers differ on whether a new window has focus; only a real loss of focus pauses.
        bool focused = Raylib.IsWindowFocused();
        focusSeen |= focused;
        unfocused = focusSeen && !focused;

        // A full-screen ad takes the keys: the game hears only Esc and Enter, which close it once its close control shows.
        bool adOpen = engine.Ads.OnScreen != null;
        if (!adOpen && tapped[(int)Key.Escape])
        {
            escapeToGame = !hostPaused && EscapeRoute.GameTakes(engine);
            if (!escapeToGame) hostPaused = !hostPaused;
        }
        bool paused = hostPaused || unfocused;
        if (paused != engine.AppPaused) engine.SetAppPaused(paused);

        GamepadRumble.Attach(engine.Haptics);
        // A pilot at the controls has the pointer and the game's keys to itself.
        if (engine.Pilot != null) return;
        var input = engine.Input;
        var pointer = Raylib.GetMousePosition() / scale;
        input.SetPointer(pointer, !paused && Raylib.IsMouseButtonDown(MouseButton.Left));
        for (int i = 0; i < KeyMap.All.Length; i++)
        {
            var key = KeyMap.All[i];
            bool held = key switch
            {
                Key.F11 => false,
                Key.Escape => (escapeToGame || adOpen) && (tapped[(int)key] || Raylib.IsKeyDown(KeyboardKey.Escape)),
                _ => tapped[(int)key] || Raylib.IsKeyDown(KeyMap.For(key)),
            };
            bool closes = adOpen && key is Key.Escape or Key.Enter;
            swallowed[i] = held && (adOpen || swallowed[i]);
            input.SetKey(key, held && !paused && (closes || !swallowed[i]));
        }
    }

    void Draw()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RayColor.Black);
        renderer.Draw(engine, width, height);
        painter.Draw(engine, WindowFit.CanvasScale(width, height), hostPaused);
    }

    /// <summary>Saves what is on screen now; the caller ends the frame afterwards.</summary>
    static bool SaveScreen(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder != null) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, file)) return true;
            Console.Error.WriteLine($"PlaygroundTrials: the screenshot could not be written to '{file}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PlaygroundTrials: the screenshot could not be written to '{file}': {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return false;
    }

    public void Dispose()
    {
        sound.Dispose();
        painter.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
