using System.Diagnostics;
using System.Globalization;
using Trials.Desktop.Audio;
using Trials.Desktop.Clips;
using Trials.Desktop.Interface;
using Trials.Desktop.Languages;
using Trials.Desktop.Options;
using Trials.Desktop.Records;
using Trials.Desktop.Rendering;
using Trials.Desktop.Settings;
using Trials.Game.Records;
using Trials.Platform.Input;
using Trials.Platform.Replays;

namespace Trials.Desktop.Hosting;

/// <summary>The game in a window: the frame loop with drawing, sound, mouse and keyboard.</summary>
sealed class DesktopHost : IDisposable
{
    /// <summary>How much of raylib's own log reaches the console.</summary>
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;
    const float FixedStep = 1f / 60f;
    // A longer stall (a dragged window, a debugger) is simulated as this much time, not all at once.
    const float LongestFrame = 0.1f;
    const int DefaultFrameRate = 60;
    // A mouse nudged by less than this many pixels in a frame has not been taken up.
    const float MouseStill = 3f;
    const int SettleFrames = 10;

    // The game as it is played; while a replay is on show the window shows the replay's own engine instead.
    readonly Engine live;
    readonly LaunchOptions options;
    readonly GameHooks hooks;
    readonly ReplayPainter replayPainter;
    ReplayWatch? watch;
    // With --replay the window is only for the replay: leaving it closes the window.
    readonly bool replayAlone;
    bool offerShown;
    bool offerPressed;
    readonly PadInput pad = new();
    readonly KeyMap keyMap = new();
    readonly string dataFolder;
    readonly SettingsPainter settingsPainter;
    readonly CaptionPainter captions;
    PlayerSettings playerSettings;
    SettingsScreen? settingsScreen;
    bool settingsAsked;
    // The live game's records; a replay alone keeps none.
    readonly RecordKeeper? records;
    readonly GhostKeeper? ghosts;
    // A clip being made holds the game on show still; its result shows for a while after.
    ClipJob? clip;
    readonly ClipPainter clipPainter;
    bool clipPressed;
    (bool Ok, string Message)? clipResult;
    int clipResultFrames;
    const int ClipResultFrames = 300;
    readonly RecordsPainter recordsPainter;
    bool recordsOpen;
    // Keyboard keys pressed this frame as they are, for the settings screen's new bindings.
    readonly List<KeyboardKey> rawPressed = new();
    // Held over from a panel of the host's that has just closed: the game gets the mouse once the button is let go.
    bool mouseSwallowed;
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
    Vector2 lastMouse;
    int framesRead;

    internal DesktopHost(Engine live, LaunchOptions options, GameHooks hooks, RasterFace? boldFace, PlayerSettings settings, ReplayWatch? alone = null)
    {
        this.live = live;
        this.options = options;
        this.hooks = hooks;
        renderer = new SceneRenderer();
        if (options.FrameStats) FrameTally.CountFragments();
        painter = new InterfacePainter(live.Log, boldFace);
        replayPainter = new ReplayPainter(painter.Text);
        settingsPainter = new SettingsPainter(painter.Text);
        captions = new CaptionPainter(painter.Text);
        sound = new SoundPlayer(live.Log);
        watch = alone;
        replayAlone = alone != null;
        dataFolder = options.DataDirectory ?? DataFolder.Default();
        playerSettings = settings;
        ApplySettings(settings, save: false);
        live.OpenSettings = () => settingsAsked = true;
        recordsPainter = new RecordsPainter(painter.Text);
        clipPainter = new ClipPainter(painter.Text);
        if (!replayAlone)
        {
            records = new RecordKeeper(dataFolder, live.Notify);
            ghosts = new GhostKeeper(dataFolder, live.SceneList, hooks.GameCode, live.Log);
            live.OpenRecords = OpenRecords;
        }
    }

    /// <summary>Puts the settings into effect: keys, volumes, full screen and ads; saved when they came from the player.</summary>
    void ApplySettings(PlayerSettings next, bool save)
    {
        playerSettings = next;
        keyMap.Apply(next);
        painter.BindKeys(keyMap);
        live.KeyNames.Set(key => KeyLabels.For(keyMap, key));
        painter.Text.Translation = Translation.For(next.Language == PlayerSettings.SystemLanguage ? Translation.SystemCode() : next.Language);
        sound.MusicVolume = next.MusicVolume / 100f;
        sound.SoundVolume = next.SoundVolume / 100f;
        if (next.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        // A replay's own engine keeps the ads its run had; only the live game follows the switch.
        if (!replayAlone) live.Ads.Enabled = next.AdsOn && !options.NoAds;
        if (save) PlayerSettingsFile.Save(dataFolder, next, live.Notify);
    }

    /// <summary>Who has the input now: worked out here alone, from what the host has open.</summary>
    InputOwner Owner =>
        clip != null ? InputOwner.Clip
        : watch != null ? InputOwner.Replay
        : recordsOpen ? InputOwner.Records
        : settingsScreen != null ? InputOwner.Settings
        : hostPaused ? InputOwner.PauseCard
        : InputOwner.Game;

    /// <summary>The engine the window shows and plays now.</summary>
    Engine Shown => watch?.Engine ?? live;

    /// <summary>Every sound holds where it is: the game paused, or the replay on show held or over.</summary>
    bool SoundHeld => Shown.AppPaused || watch is { Held: true } || watch is { Skipping: true } || watch?.Player.Over == true || clip != null;

    /// <summary>The first scene's meshes, made ready on a worker while the window opened.</summary>
    internal void Upload(IReadOnlyDictionary<Mesh, PreparedMesh> prepared) => renderer.Upload(prepared);

    internal int Loop()
    {
        Console.CancelKeyPress += OnCancel;
        using var signals = new ShutdownSignals(() => quitAsked = true);
        bool capture = options.ScreenshotFile != null;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        int status = 0;
        try
        {
            while (!quitAsked && !live.QuitRequested && !Raylib.WindowShouldClose())
            {
                float dt = capture ? FixedStep : MathF.Min(Raylib.GetFrameTime(), LongestFrame);
                ReadInput();
                switch (Owner)
                {
                    case InputOwner.Clip:
                        break;
                    case InputOwner.Replay:
                        if (!unfocused) watch!.Advance();
                        break;
                    default:
                        live.Frame(dt);
                        KeepRecords();
                        break;
                }
                if (settingsAsked) OpenSettings();
                var shown = Shown;
                if (shown.Scene != shownScene) OnSceneChanged();
                sound.Sync(shown.Audio, SoundHeld);
                frames++;
                bool last = frames == options.Frames;
                Draw();
                if (last && capture && !ScreenShot.Save(options.ScreenshotFile!)) status = 1;
                Raylib.EndDrawing();
                if (last) break;
                // Fixed-step captures run as fast as they can.
                if (!capture) pacer.Wait(shown.Time.TargetFrameRate > 0 ? shown.Time.TargetFrameRate : DefaultFrameRate);
            }
        }
        finally
        {
            // Even when the game fails, what it wrote is kept.
            clock.Stop();
            Console.CancelKeyPress -= OnCancel;
            // The run under way is kept too; a clip or a replay on show gives the live game its objects back first.
            clip?.Dispose();
            watch?.Leave();
            live.Recorder?.End();
            records?.Flush();
            live.Shutdown();
        }
        if (options.Frames > 0)
        {
            double ms = frames > 0 ? clock.Elapsed.TotalMilliseconds / frames : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames={frames} avg_frame_ms={ms:F2} fps={(ms > 0 ? 1000.0 / ms : 0):F1}{(capture ? "" : $" late_frames={pacer.Late}")}"));
            if (options.FrameStats) PrintTally();
        }
        return status;
    }

    /// <summary>Books the frame's round; a race won faster than ever (or for the first time) becomes its ghost.</summary>
    void KeepRecords()
    {
        if (records?.AfterFrame(live) is not ({ Won: true } round, double _)) return;
        if (RecordLevels.Races.Contains(round.Level) && live.Recorder?.Current() is { } run) ghosts?.Keep(round.Level, run);
    }

    static void PrintTally()
    {
        int n = Math.Max(FrameTally.Frames, 1);
        // The first frame's fragments are never read back: the average is over the others.
        double pixels = (double)Raylib.GetScreenWidth() * Raylib.GetScreenHeight() * Math.Max(n - 1, 1);
        string fragments = FrameTally.CountingFragments
            ? string.Create(CultureInfo.InvariantCulture, $"{FrameTally.Fragments / pixels:F2}")
            : "unavailable";
        Console.WriteLine($"triangles_per_frame={FrameTally.Triangles / n} fragments_per_pixel={fragments}");
    }

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Leave through the loop, so that the save is flushed and the window closed.
        e.Cancel = true;
        quitAsked = true;
    }

    void OnSceneChanged()
    {
        shownScene = Shown.Scene;
        if (shownScene == null) return;
        renderer.OnSceneChanged(shownScene);
        if (watch == null && playerSettings.Ghost) ghosts?.SceneLoaded(shownScene);
        painter.OnSceneChanged();
        sound.OnSceneChanged(Shown.Audio);
        // The old scene is garbage now, and the load already holds this frame: collecting it here, and handing its
        // memory back, keeps the game's footprint from creeping up load after load.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void ReadInput()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var canvas = WindowFit.CanvasSize(width, height);
        float scale = WindowFit.CanvasScale(width, height);
        // A tap shorter than a frame never shows as held, but it is in the queue of presses.
        Array.Clear(tapped);
        rawPressed.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            rawPressed.Add(k);
            if (keyMap.From(k) is { } tap) tapped[(int)tap] = true;
        }
        if (tapped[(int)Key.F11])
        {
            Raylib.ToggleBorderlessWindowed();
            ApplySettings(playerSettings with { FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }, save: true);
        }
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) mouseSwallowed = false;

        // Window managers differ on whether a new window has focus; only a real loss of focus pauses.
        bool focused = Raylib.IsWindowFocused();
        focusSeen |= focused;
        unfocused = focusSeen && !focused;

        pad.Update(PadState.Read(), Shown);
        var owner = Owner;
        if (owner == InputOwner.Clip) return;
        if (owner == InputOwner.Replay)
        {
            ReadWatchInput();
            return;
        }
        live.Interface.CanvasSize = canvas;
        // The pad's presses count as taps, so Esc from its start button pauses as the key does.
        for (int i = 0; i < tapped.Length; i++) tapped[i] |= pad.WentDown(KeyMap.All[i]);
        if (hostPaused && (pad.JustPressed & PadButtons.East) != 0) tapped[(int)Key.Escape] = true;
        var mouse = Raylib.GetMousePosition() / scale;
        switch (owner)
        {
            case InputOwner.Records:
                HoldGame(mouse);
                ReadRecordsInput();
                break;
            case InputOwner.Settings:
                HoldGame(mouse);
                ReadSettingsInput(canvas, mouse);
                break;
            case InputOwner.PauseCard when ReadPauseCard(canvas, mouse):
                break;
            default:
                if (!ReadReplayOffer(canvas, mouse)) ReadGameInput(mouse);
                break;
        }
    }

    /// <summary>Nothing held reaches the game under a screen of the host's, as under the pause.</summary>
    void HoldGame(Vector2 mouse)
    {
        live.Input.SetPointer(mouse, false);
        live.Input.SetStick(Vector2.Zero);
        foreach (var key in KeyMap.All) live.Input.SetKey(key, false);
    }

    /// <summary>The pause card's own keys and buttons: settings, and the way out of the scene; true when one was used.</summary>
    bool ReadPauseCard(Vector2 canvas, Vector2 mouse)
    {
        // The host's own keys are the keyboard's R and P as printed, whatever the actions were bound to.
        bool exitOffered = hooks.PauseExitOffered(live);
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (rawPressed.Contains(KeyboardKey.P) || (clicked && PausePainter.SettingsRect(canvas, exitOffered).Contains(mouse)))
        {
            OpenSettings();
            return true;
        }
        // The way out of the scene from the pause card: play resumes for the load to happen.
        if (exitOffered && (rawPressed.Contains(KeyboardKey.Backspace) || (clicked && PausePainter.ExitRect(canvas).Contains(mouse))))
        {
            hostPaused = false;
            mouseSwallowed = clicked;
            hooks.PauseExit(live);
            return true;
        }
        return false;
    }

    /// <summary>The live game's keys, pad and mouse, held by the pause or a lost focus; Esc pauses unless the game takes it.</summary>
    void ReadGameInput(Vector2 mouse)
    {
        // A full-screen ad takes the keys: the game hears only Esc and Enter, which close it once its close control shows.
        bool adOpen = live.Ads.OnScreen != null;
        if (!adOpen && tapped[(int)Key.Escape])
        {
            escapeToGame = !hostPaused && EscapeRoute.GameTakes(live);
            if (!escapeToGame) hostPaused = !hostPaused;
        }
        bool paused = hostPaused || unfocused;
        if (paused != live.AppPaused) live.SetAppPaused(paused);

        GamepadRumble.Attach(live.Haptics);
        // A pilot at the controls has the pointer and the game's keys to itself.
        if (live.Pilot != null) return;
        var input = live.Input;
        if (pad.Pointer is { } padPointer) input.SetPointer(padPointer.At, padPointer.Down && !paused);
        else input.SetPointer(mouse, !paused && !offerPressed && !mouseSwallowed && Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetStick(paused ? Vector2.Zero : pad.Stick);
        // In window pixels, so that a resized window, which moves the pointer on the canvas, is no use of the mouse;
        // and only once the window has settled, as the pointer shows at the corner until the system first places it.
        var pixels = Raylib.GetMousePosition();
        if (++framesRead > SettleFrames && Vector2.Distance(pixels, lastMouse) > MouseStill) input.PointerMoved();
        lastMouse = pixels;
        for (int i = 0; i < KeyMap.All.Length; i++)
        {
            var key = KeyMap.All[i];
            bool held = key switch
            {
                Key.F11 => false,
                Key.Escape => (escapeToGame || adOpen) && (tapped[(int)key] || Raylib.IsKeyDown(KeyboardKey.Escape) || pad.IsHeld(key)),
                _ => tapped[(int)key] || Raylib.IsKeyDown(keyMap.For(key)) || pad.IsHeld(key),
            };
            bool closes = adOpen && key is Key.Escape or Key.Enter;
            swallowed[i] = held && (adOpen || swallowed[i]);
            input.SetKey(key, held && !paused && (closes || !swallowed[i]));
        }
    }

    /// <summary>
    /// Under a finished round: the offer to watch it, taken by R or a click on it. True when it starts the replay,
    /// which then has the window; a press on the offer never reaches the game beneath it.
    /// </summary>
    bool ReadReplayOffer(Vector2 canvas, Vector2 mouse)
    {
        offerShown = !hostPaused && live.Pilot == null && live.Recorder is { FrameCount: >= ReplayRecorder.ShortestKept } && hooks.RoundOver(live);
        bool over = offerShown && ReplayPainter.OfferRect(canvas).Contains(mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) offerPressed = over;
        bool clicked = offerPressed && over && Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) offerPressed = false;
        if (offerShown && ClipAsked(canvas, mouse) && live.Recorder?.Current() is { } run)
        {
            StartClip(run);
            return true;
        }
        if (!offerShown || !(clicked || rawPressed.Contains(KeyboardKey.R) || pad.WantsReplay)) return false;
        StartWatch();
        return watch != null;
    }

    /// <summary>SAVE CLIP pressed: K, or a click on the button let go over it.</summary>
    bool ClipAsked(Vector2 canvas, Vector2 mouse)
    {
        bool over = ClipPainter.ButtonRect(canvas).Contains(mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) clipPressed = over;
        bool clicked = clipPressed && over && Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) clipPressed = false;
        return clicked || rawPressed.Contains(KeyboardKey.K);
    }

    void StartClip(Replay run)
    {
        var (job, problem) = ClipJob.Start(run, live.SceneList, hooks.GameCode, e => HostStart.Prepare(e, live.Pages, live.Ads.Look), PicturesFolder.Find());
        clip = job;
        clipPressed = false;
        if (problem != null) ShowClipResult(false, problem);
    }

    void ShowClipResult(bool ok, string message)
    {
        clipResult = (ok, message);
        clipResultFrames = ClipResultFrames;
    }

    /// <summary>Inside the frame's drawing: the clip's next step, and once it is done, the window back to the game.</summary>
    void StepClip()
    {
        if (clip == null) return;
        clip.Step(renderer, painter);
        if (!clip.Done) return;
        live.Log.Write($"clip: {clip.FrameCount} frames, {(clip.SavedAs is { } f ? new FileInfo(f).Length / 1024 : 0)} KiB, in {clip.Took.TotalSeconds:F1} s");
        if (clip.SavedAs is { } file) ShowClipResult(true, $"{Path.GetFileName(file)}\nin {Path.GetDirectoryName(file)}");
        else ShowClipResult(false, $"The clip could not be saved ({clip.Failure}).");
        clip.Dispose();
        clip = null;
        SwallowHeld();
    }

    void StartWatch()
    {
        var run = live.Recorder?.Current();
        if (run == null) return;
        watch = ReplayWatch.OverLiveGame(run, live.SceneList, hooks.GameCode, e => HostStart.Prepare(e, live.Pages, live.Ads.Look), hooks.RoundUnderway);
        offerShown = offerPressed = false;
    }

    /// <summary>While a replay plays: Space (or south) holds it, Esc (east, start; or Enter or a click once it is over) leaves it.</summary>
    void ReadWatchInput()
    {
        var w = watch!;
        var padPressed = pad.JustPressed;
        var canvas = w.Engine.Interface.CanvasSize;
        var mouse = Raylib.GetMousePosition() / WindowFit.CanvasScale(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (ClipAsked(canvas, mouse))
        {
            StartClip(w.Player.Replay);
            return;
        }
        // A click on SAVE CLIP is the clip's, not a way out.
        bool onClip = ClipPainter.ButtonRect(canvas).Contains(mouse);
        bool click = w.Player.Over && ((Raylib.IsMouseButtonReleased(MouseButton.Left) && !onClip) || (padPressed & PadButtons.South) != 0);
        bool back = tapped[(int)Key.Escape] || (padPressed & (PadButtons.East | PadButtons.Start)) != 0;
        if (back || click || (w.Player.Over && tapped[(int)Key.Enter]))
        {
            LeaveWatch();
            return;
        }
        if ((tapped[(int)Key.Space] || (padPressed & PadButtons.South) != 0) && !w.Player.Over) w.Held = !w.Held;
        // F plays on at several times the speed; the arrows seek, back even from the end.
        if (rawPressed.Contains(KeyboardKey.F)) w.Fast = !w.Fast;
        if (tapped[(int)Key.Right] && !w.Player.Over) w.Seek(ReplayWatch.SeekSeconds);
        if (tapped[(int)Key.Left]) w.Seek(-ReplayWatch.SeekSeconds);
    }

    void LeaveWatch()
    {
        watch?.Leave();
        watch = null;
        SwallowHeld();
        if (replayAlone) quitAsked = true;
    }

    /// <summary>Whatever is held as a panel of the host's closes (the Esc or the click that closed it) reaches the game only once let go.</summary>
    void SwallowHeld()
    {
        Array.Fill(swallowed, true);
        mouseSwallowed = true;
    }

    void OpenRecords()
    {
        if (watch != null || settingsScreen != null || recordsOpen) return;
        recordsOpen = true;
        live.SetAppPaused(true);
    }

    /// <summary>The records card closes on Esc, Enter or Space, a click, or east, south or start on a pad.</summary>
    void ReadRecordsInput()
    {
        bool close = tapped[(int)Key.Escape] || tapped[(int)Key.Enter] || tapped[(int)Key.Space] || Raylib.IsMouseButtonPressed(MouseButton.Left)
            || (pad.JustPressed & (PadButtons.East | PadButtons.South | PadButtons.Start)) != 0;
        if (!close) return;
        recordsOpen = false;
        SwallowHeld();
        if (!hostPaused) live.SetAppPaused(unfocused);
    }

    void OpenSettings()
    {
        settingsAsked = false;
        if (watch != null || settingsScreen != null || recordsOpen) return;
        settingsScreen = new SettingsScreen(playerSettings, next => ApplySettings(next, save: true));
        // The game holds still beneath, as it does under the pause.
        live.SetAppPaused(true);
    }

    void ReadSettingsInput(Vector2 canvas, Vector2 mouse)
    {
        var screen = settingsScreen!;
        SettingsInput.Read(screen, tapped, rawPressed, pad, canvas, mouse);
        if (!screen.Closed) return;
        settingsScreen = null;
        SwallowHeld();
        if (!hostPaused) live.SetAppPaused(unfocused);
    }

    void Draw()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = WindowFit.CanvasScale(width, height);
        var shown = Shown;
        Raylib.BeginDrawing();
        StepClip();
        Raylib.ClearBackground(RayColor.Black);
        renderer.Ghost = watch == null && playerSettings.Ghost && records != null ? ghosts?.Pose(live, records.Watch) : null;
        FrameTally.BeginFrame();
        renderer.Draw(shown, width, height);
        bool pauseCard = hostPaused && watch == null && settingsScreen == null;
        painter.Draw(shown, scale, pauseCard, pauseCard && hooks.PauseExitOffered(shown) ? hooks.PauseExitLabel : null);
        var canvas = shown.Interface.CanvasSize;
        // A wide window's short height gives a round's end card the bottom, where a caption would lie over its button;
        // the round is over and its cues call for nothing.
        bool cardHoldsTheFoot = offerShown && canvas.X > canvas.Y;
        if (playerSettings.Captions && !cardHoldsTheFoot) captions.Draw(shown.Audio, shown.Ads, canvas, scale, SoundHeld);
        if (settingsScreen != null) settingsPainter.Draw(settingsScreen, canvas, scale, shown.Time.UnscaledNow);
        else if (recordsOpen && records != null) recordsPainter.Draw(records.Book, canvas, scale);
        else if (watch != null)
        {
            replayPainter.DrawWatch(watch, canvas, scale, replayAlone);
            if (clip == null) clipPainter.DrawButton(canvas, scale, clipPressed);
        }
        else
        {
            if (pad.Connected && pad.Focus.Current is { } focused) FocusPainter.Draw(focused.ScreenRect, scale, shown.Time.UnscaledNow);
            if (offerShown) replayPainter.DrawOffer(canvas, scale, offerPressed);
            if (offerShown && clip == null) clipPainter.DrawButton(canvas, scale, clipPressed);
            if (records?.LastRound is { Margin: > 0.0 and double margin } best && hooks.RoundOver(live)) recordsPainter.DrawNewBest(best.Round, margin, canvas, scale);
        }
        if (clip != null) clipPainter.DrawProgress(clip.Progress, canvas, scale);
        else if (clipResult is { } result && clipResultFrames-- > 0) clipPainter.DrawDone(result.Ok, result.Message, canvas, scale);
        FrameTally.EndFrame();
    }

    public void Dispose()
    {
        sound.Dispose();
        painter.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
