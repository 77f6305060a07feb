using System.Globalization;
using Trials.Game.DollRun;
using Trials.Game.GlassRun;
using Trials.Game.Levels.DollRun;
using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>
/// The --press steps, run one after another once the scene has started: a button's name clicks it as soon as
/// it can be clicked; "wait:S" waits S seconds of game time; "hold:KEY" and "release:KEY" work a key;
/// "cross" runs a doll run (the main scene's or the numbered level's) to its end, standing still whenever the doll turns; "glass" crosses the
/// bridge on the panels that hold. Used to reach a state for a screenshot.
/// </summary>
sealed class PressScript
{
    // A button that never turns up ends the script rather than hanging a capture.
    const double GiveUpSeconds = 60;

    const float HalfPanel = 1.1f, BeamHalf = 0.4f;

    readonly Queue<string> steps;
    readonly HashSet<Key> held = new();
    readonly List<Cam> panels = new();
    double stepStarted = -1;

    public PressScript(IEnumerable<string> steps) => this.steps = new Queue<string>(steps);

    /// <summary>Called after the host has read the real input, every frame.</summary>
    public void Apply(Engine engine)
    {
        var input = engine.Input;
        foreach (var k in held) input.SetKey(k, true);
        if (steps.Count == 0 || engine.Scene == null) return;
        double now = engine.Time.Now;
        if (stepStarted < 0) stepStarted = now;
        if (Step(engine, steps.Peek(), now - stepStarted))
        {
            steps.Dequeue();
            stepStarted = -1;
        }
        else if (now - stepStarted > GiveUpSeconds)
        {
            engine.Log.Write($"--press: gave up on '{steps.Peek()}'.");
            steps.Clear();
        }
    }

    static (string Verb, string Arg) Split(string step)
    {
        int colon = step.IndexOf(':');
        return colon < 0 ? (step, "") : (step[..colon], step[(colon + 1)..]);
    }

    /// <summary>What is wrong with a step, or null when it can run.</summary>
    public static string? Problem(string step)
    {
        var (verb, arg) = Split(step);
        return verb switch
        {
            "wait" when !double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || s < 0 => $"'{step}' needs a number of seconds",
            "hold" or "release" when !Enum.TryParse<Key>(arg, ignoreCase: true, out _) => $"'{step}' names no key",
            _ => null,
        };
    }

    bool Step(Engine engine, string step, double elapsed)
    {
        var (verb, arg) = Split(step);
        switch (verb)
        {
            case "wait":
                return elapsed >= double.Parse(arg, CultureInfo.InvariantCulture);
            case "hold" or "release":
                var key = Enum.Parse<Key>(arg, ignoreCase: true);
                if (verb == "hold") held.Add(key);
                else held.Remove(key);
                engine.Input.SetKey(key, verb == "hold");
                return true;
            case "cross":
                return Cross(engine);
            case "glass":
                return Glass(engine);
            default:
                var button = engine.Interface.FindButton(step);
                if (button == null || !button.Interactable || button.GetComponent<UIImage>() is { Enabled: false }) return false;
                button.Click();
                return true;
        }
    }

    static bool Over(Engine engine) =>
        engine.Interface.FindButton("FinishButton") != null || engine.Scene!.Find("Failed") is { ActiveSelf: true }
        || engine.Interface.FindButton("nextlvl") != null || engine.Interface.FindButton("btn_retry") != null;

    void Steer(Engine engine, bool forward, float sideways)
    {
        Set(engine, Key.W, forward);
        Set(engine, Key.A, sideways < 0);
        Set(engine, Key.D, sideways > 0);
    }

    void Set(Engine engine, Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
        engine.Input.SetKey(key, down);
    }

    bool Cross(Engine engine)
    {
        var scene = engine.Scene!;
        bool done = Over(engine);
        // The main scene's doll, or the numbered level's, which sings until her timer runs out.
        bool safe = scene.FindFirst<Baby>() is { } doll
            ? doll is { TurningToField: false, dondumu: false }
            : scene.FindFirst<enemCtr>() is { endcount: false, mytimer: > 0.3f };
        Steer(engine, !done && safe, 0);
        return done;
    }

    bool Glass(Engine engine)
    {
        var player = engine.Scene!.FindWithTag("Player");
        bool done = Over(engine) || player == null;
        if (done)
        {
            Steer(engine, false, 0);
            return true;
        }
        var at = player!.Transform.Position;
        panels.Clear();
        engine.Scene.FindAll(panels);
        // The first row whose glass begins ahead, the panel of it that holds, and the beam just before it.
        Cam? next = null;
        foreach (var p in panels)
        {
            float start = p.Transform.Position.Z - HalfPanel;
            if (start < at.Z || !p.GameObject.ActiveSelf) continue;
            if (next == null || start < next.Transform.Position.Z - HalfPanel - 0.1f
                || (MathF.Abs(p.Transform.Position.Z - next.Transform.Position.Z) < 0.1f && !p.kirilir)) next = p;
        }
        if (next == null)
        {
            Steer(engine, true, 0);
            return false;
        }
        float dx = next.Transform.Position.X - at.X;
        float beam = next.Transform.Position.Z - HalfPanel - BeamHalf;
        bool across = MathF.Abs(dx) > 0.15f;
        // Change columns only while standing on the beam, never on the glass.
        Steer(engine, !across || at.Z < beam - 0.1f, across && at.Z >= beam - 0.1f ? dx : 0);
        return false;
    }
}
