using System.Numerics;
using Trials.Platform.Input;
using Trials.Platform.Interface;
using Trials.Platform.Objects;
using Trials.Platform.Preferences;

namespace Trials.Platform.Hosting;

/// <summary>
/// Runs the game without a window: exact frames of 1/60 s, a pointer and keys driven by code,
/// and everything played, logged, shown and saved open to inspection.
/// </summary>
public sealed class TestHost
{
    public const float FrameSeconds = 1f / 60f;

    public TestHost(SceneList scenes, int seed = 1, PreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Engine = new Engine(scenes, Prefs, seed);
    }

    public Engine Engine { get; }
    public PreferenceStore Prefs { get; }
    public Scene Scene => Engine.Scene ?? throw new InvalidOperationException("No scene is loaded.");
    public double Now => Engine.Time.Now;

    /// <summary>Loads a scene by name and runs no frame yet.</summary>
    public TestHost Load(string name)
    {
        int index = Engine.SceneList.IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named \"{name}\".");
        Engine.LoadScene(index);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Frames(frames);
    }

    /// <summary>Runs frames until scaled time reaches <paramref name="time"/>.</summary>
    public void RunUntil(double time, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames && Engine.Time.Now + 1e-9 < time; i++) Engine.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.Frame(FrameSeconds);
        }
        return condition();
    }

    public void PointerDown(Vector2 canvasPoint) => Engine.Input.SetPointer(canvasPoint, true);
    public void PointerMove(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(canvasPoint, Engine.Input.PointerHeld);
        Engine.Input.PointerMoved();
    }
    public void PointerUp() => Engine.Input.SetPointer(Engine.Input.PointerPosition, false);

    /// <summary>Puts the pointer down on the centre of a named control (and leaves it there).</summary>
    public void PressOn(string objectName)
    {
        var e = Element(objectName);
        PointerDown(e.ScreenRect.Center);
    }

    /// <summary>Clicks a named button: press, one frame, release, one frame.</summary>
    public void Click(string buttonName)
    {
        var b = Engine.Interface.FindButton(buttonName) ?? throw new ArgumentException($"No active button \"{buttonName}\".");
        PointerDown(b.ScreenRect.Center);
        Frames(1);
        PointerUp();
        Frames(1);
    }

    public bool HasButton(string buttonName) => Engine.Interface.FindButton(buttonName) != null;

    public void HoldKey(Key key) => Engine.Input.SetKey(key, true);
    public void ReleaseKey(Key key) => Engine.Input.SetKey(key, false);

    /// <summary>Taps a key: held for one frame, let go for the next.</summary>
    public void Tap(Key key)
    {
        HoldKey(key);
        Frames(1);
        ReleaseKey(key);
        Frames(1);
    }

    public GameObject Find(string name) => Scene.Find(name) ?? throw new ArgumentException($"No object \"{name}\".");
    public T Get<T>() where T : class => Scene.FindFirst<T>() ?? throw new ArgumentException($"No {typeof(T).Name} in the scene.");
    public UIElement Element(string name) => Find(name).GetComponent<UIElement>() ?? throw new ArgumentException($"\"{name}\" is not an interface element.");
    public string TextOf(string name) => Find(name).GetComponent<UIText>()?.Text ?? throw new ArgumentException($"\"{name}\" has no text.");
}
