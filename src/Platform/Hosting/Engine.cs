using Trials.Platform.Ads;
using Trials.Platform.Audio;
using Trials.Platform.Diagnostics;
using Trials.Platform.Haptics;
using Trials.Platform.Input;
using Trials.Platform.Interface;
using Trials.Platform.Objects;
using Trials.Platform.Preferences;
using Trials.Platform.Randomness;
using Trials.Platform.Replays;
using Trials.Platform.Rendering;
using Trials.Platform.Sequences;
using Trials.Platform.Services;
using Trials.Platform.Timing;
using Trials.Platform.Tweening;

namespace Trials.Platform.Hosting;

/// <summary>
/// The frame loop and everything a component reaches: time, timed sequences, random draws, the store,
/// input, audio, the interface and scene loading. Hosts call <see cref="Frame"/>; nothing here draws.
/// </summary>
public sealed class Engine
{
    readonly List<GameObject> kept = new();
    readonly List<Notice> notices = new();
    int pendingLoad = -1;
    int pendingDelay;
    bool inFrame;

    public Engine(SceneList scenes, PreferenceStore prefs, int seed)
    {
        SceneList = scenes;
        Prefs = prefs;
        Random = new GameRandom(seed);
        CosmeticRandom = new GameRandom(unchecked(seed * 7919 + 17));
        Sequences = new SequenceRunner(Time);
        Motions = new MotionRunner(Time);
        Haptics = new HapticFeedback(Time);
        Audio = new AudioMixer(() => Time.Now);
        Interface = new InterfaceSystem(this);
        Ads = new AdNetwork(Time, seed);
    }

    public SceneList SceneList { get; }
    public GameTime Time { get; } = new();
    public SequenceRunner Sequences { get; }
    /// <summary>Moves, turns, jumps, path motions and sequences of transforms, in scaled time.</summary>
    public MotionRunner Motions { get; }
    public HapticFeedback Haptics { get; }
    /// <summary>Draws that decide the game's rules; seeded.</summary>
    public GameRandom Random { get; }
    /// <summary>Draws for looks only (particles, sway), so visuals never shift a rule's draws.</summary>
    public GameRandom CosmeticRandom { get; }
    public PreferenceStore Prefs { get; }
    public InputState Input { get; } = new();
    /// <summary>What the keys are called where the player is; texts that name keys read it.</summary>
    public KeyNames KeyNames { get; } = new();
    public AudioMixer Audio { get; }
    public DevLog Log { get; } = new();
    public InterfaceSystem Interface { get; }
    public AdNetwork Ads { get; }
    public Scene? Scene { get; private set; }
    public int ActiveSceneIndex => Scene?.Index ?? -1;
    public bool AppPaused { get; private set; }
    /// <summary>Developer keys and tools are on; the desktop host sets it from its --dev option.</summary>
    public bool DeveloperMode { get; set; }
    /// <summary>Opens an http or https address in the system browser; set by the desktop host.</summary>
    public Action<Uri>? OpenAddress { get; set; }
    /// <summary>Opens the settings screen over the game; set by the desktop host, so a button that asks for it elsewhere does nothing.</summary>
    public Action? OpenSettings { get; set; }
    /// <summary>Opens the player's records over the game; set by the desktop host, which keeps them.</summary>
    public Action? OpenRecords { get; set; }
    /// <summary>The outside pages of this deployment, which page buttons open.</summary>
    public PageAddresses Pages { get; set; } = PageAddresses.None;
    public IReadOnlyList<Notice> Notices => notices;
    /// <summary>The player asked to leave the game: the desktop host ends its loop after this frame, the save flushed.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>
    /// Plays in the player's place at the start of every frame (scripted steps, autoplay). While it is set the
    /// desktop host leaves the pointer and the game's keys to it.
    /// </summary>
    public Action<Engine>? Pilot { get; set; }
    /// <summary>Records every run for replays; the desktop host sets it, a replay's own engine never has one.</summary>
    public ReplayRecorder? Recorder { get; set; }

    /// <summary>The first camera that is switched on; scenes cut between views by switching cameras.</summary>
    public Camera? MainCamera
    {
        get
        {
            var scene = Scene;
            if (scene == null) return null;
            foreach (var c in scene.components)
                if (c is Camera cam && cam.IsActiveAndEnabled) return cam;
            return null;
        }
    }

    /// <summary>Tells the player something plainly, such as a save problem.</summary>
    public void Notify(string text)
    {
        notices.Add(new Notice(text, Time.UnscaledNow));
        Log.Write(text);
    }

    /// <summary>Asks the host to close the game at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Opens an outside page if it is an http or https address; otherwise tells the player that <paramref name="page"/> cannot be opened.</summary>
    public void OpenPage(Uri? address, string page)
    {
        if (!PageAddresses.IsWebAddress(address))
        {
            Notify($"The {page} page cannot be opened: this copy of the game has no web address for it.");
            return;
        }
        OpenAddress?.Invoke(address!);
    }

    public void LoadScene(string name) => LoadScene(IndexOrLog(name));

    /// <summary>Loads a scene by index at the end of this frame (at once between frames).</summary>
    public void LoadScene(int index) => Schedule(index, 0);

    /// <summary>Loads a scene so that it is in place from the next frame on.</summary>
    public void LoadSceneAsync(string name) => Schedule(IndexOrLog(name), 1);
    public void LoadSceneAsync(int index) => Schedule(index, 1);

    int IndexOrLog(string name)
    {
        int i = SceneList.IndexOf(name);
        if (i < 0) Log.Error($"No scene named \"{name}\".");
        return i;
    }

    void Schedule(int index, int delayFrames)
    {
        if (index < 0 || index >= SceneList.Count)
        {
            Log.Error($"No scene with index {index}.");
            return;
        }
        if (!inFrame && delayFrames == 0) { Swap(index); return; }
        pendingLoad = index;
        pendingDelay = delayFrames;
    }

    /// <summary>Keeps an object and its children alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (!kept.Contains(root)) kept.Add(root);
    }

    /// <summary>The object is, or is inside, one kept across loads.</summary>
    internal bool IsKept(GameObject obj)
    {
        var t = obj.Transform;
        while (t.Parent != null) t = t.Parent;
        return kept.Contains(t.GameObject);
    }

    void Swap(int index)
    {
        // A load still waiting was asked for before this one: the later request wins. One made while the new
        // scene builds is later still, and stays.
        pendingLoad = -1;
        Sequences.StopAll();
        Motions.EndAll();
        var old = Scene;
        if (old != null)
        {
            foreach (var root in kept) old.Detach(root);
            old.DestroyAll();
        }
        Ads.OnSceneChange();
        Interface.Reset();
        Input.SceneLoaded();
        Recorder?.SceneStarting(this, index);
        var scene = new Scene(this, SceneList.NameOf(index), index);
        Scene = scene;
        scene.Building = true;
        SceneList.BuilderOf(index)(scene);
        kept.RemoveAll(static k => k.Destroyed);
        foreach (var root in kept) scene.Adopt(root);
        scene.Building = false;
        scene.CreatePending();
    }

    /// <summary>One frame of <paramref name="unscaledSeconds"/>: physics steps, updates, timed sequences, motions, late updates.</summary>
    public void Frame(float unscaledSeconds)
    {
        var scene = Scene;
        if (scene == null) return;
        Pilot?.Invoke(this);
        // Before the recorder takes the input, so that a replay plays the presses the game heard.
        Input.BeginFrame(AppPaused ? 0f : unscaledSeconds);
        Recorder?.FrameStarting(this, unscaledSeconds);
        inFrame = true;
        Time.Advance(AppPaused ? 0f : unscaledSeconds);
        Ads.Deliver();
        // A full-screen ad covers the game: the pointer and shortcuts reach only the ad.
        if (Ads.OnScreen != null) Ads.TakeInput(Input, Interface.CanvasSize);
        else Interface.ProcessPointer(Input);

        var list = scene.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.OnStart();
        }

        float step = Time.FixedDeltaTime;
        for (int steps = 0; Time.PhysicsDebt >= step - 1e-7; steps++)
        {
            if (steps == GameTime.MostStepsPerFrame)
            {
                Time.PhysicsDebt = 0;
                break;
            }
            Time.PhysicsDebt -= step;
            Input.BeginPhysicsStep();
            Time.InPhysicsStep = true;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Started && list[i].IsActiveAndEnabled) list[i].PhysicsStep();
            scene.Physics.Step(step);
            Time.InPhysicsStep = false;
        }
        Input.EndPhysicsSteps();

        for (int i = 0; i < list.Count; i++)
            if (list[i].Started && list[i].IsActiveAndEnabled) list[i].Update();
        Sequences.Tick();
        Motions.Tick();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Started && list[i].IsActiveAndEnabled) list[i].LateUpdate();

        Audio.Advance(Time.UnscaledDeltaTime);
        scene.FlushDestroyed();
        Prefs.Flush();
        Input.EndFrame();
        inFrame = false;

        if (pendingLoad >= 0)
        {
            if (pendingDelay > 0) pendingDelay--;
            else Swap(pendingLoad);
        }
    }

    /// <summary>The app lost or regained the foreground: components hear of it, scaled time holds while paused.</summary>
    public void SetAppPaused(bool paused)
    {
        if (AppPaused == paused) return;
        AppPaused = paused;
        if (paused) Prefs.Flush();
        var scene = Scene;
        if (scene == null) return;
        var list = scene.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled) list[i].OnAppPause(paused);
    }

    /// <summary>Makes every write durable; hosts call it on exit.</summary>
    public void Shutdown() => Prefs.Flush();
}
