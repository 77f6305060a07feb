using System.Globalization;
using Trials.Game.Frontend;
using Trials.Platform.Preferences;
using Trials.Platform.Randomness;

namespace Trials.Game.Scenes;

/// <summary>
/// Scripted play through the scenes' autopilots, installed as the engine's pilot: the steps one after another,
/// then with autoplay the current scene's pilot for ever, a fresh one after every load. A button's name clicks it
/// as soon as it can be clicked (through the menus that lead to it); "wait:S" waits S seconds of game time;
/// "hold:KEY" and "release:KEY" work a key; "play" plays the round under way as a player would, "win" and "lose"
/// play it to that end; "cross" and "glass" win the main scene's doll run and glass run.
/// </summary>
public sealed class PressScript
{
    // A button that never turns up, or a round that never ends, ends the script rather than hanging a capture.
    const double ButtonGiveUp = 60, RoundGiveUp = 600;

    readonly Queue<string> steps;
    readonly bool autoplay;
    readonly GameRandom dice;
    readonly HashSet<Key> held = new();
    Autopilot? pilot;
    Scene? pilotScene;
    bool roundOver;
    string? pressed;
    Vector2 pressedAt;
    double stepStarted = -1, stepStartedUnscaled;

    public PressScript(IEnumerable<string> steps, bool autoplay = false, int seed = 1)
    {
        this.steps = new Queue<string>(steps);
        this.autoplay = autoplay;
        dice = new GameRandom(seed);
    }

    /// <summary>Every step has run (or been given up).</summary>
    public bool StepsOver => steps.Count == 0;
    /// <summary>Every step has run and there is no autoplay to go on with.</summary>
    public bool Done => StepsOver && !autoplay;
    public int RoundsWon { get; private set; }
    public int RoundsLost { get; private set; }

    static (string Verb, string Arg) Split(string step)
    {
        int colon = step.IndexOf(':');
        return colon < 0 ? (step, "") : (step[..colon], step[(colon + 1)..]);
    }

    /// <summary>What is wrong with a step's form, or null when it has one this script knows (a button's name is checked by the list's <see cref="Problem(IReadOnlyList{string}, SceneList)"/>).</summary>
    public static string? Problem(string step)
    {
        var (verb, arg) = Split(step);
        return verb switch
        {
            "wait" when !TryParseSeconds(arg, out _) => $"'{step}' needs a number of seconds",
            "hold" or "release" when KeyNamed(arg) == null => $"'{step}' names no key (keys: {string.Join(", ", Enum.GetNames<Key>())})",
            _ when step.Contains(':') && verb is not ("wait" or "hold" or "release") => $"'{step}': there is no step '{verb}:'",
            _ => null,
        };
    }

    /// <summary>
    /// What is wrong with the steps, or null when every one can run: at least one step, each of a known form, and
    /// each button's name one that some scene of the list has, so a misspelt name is told at once rather than
    /// waited for in vain. The scenes are searched from <paramref name="startScene"/>, where the buttons
    /// usually are, and no further than the last name found.
    /// </summary>
    public static string? Problem(IReadOnlyList<string> steps, SceneList scenes, string? startScene = null)
    {
        if (steps.Count == 0) return "no steps given";
        foreach (var step in steps)
            if (Problem(step) is { } problem) return problem;
        var buttons = steps.Where(IsButton).ToList();
        if (buttons.Count == 0) return null;
        var missing = MissingButtons(buttons, scenes, startScene);
        return buttons.FirstOrDefault(missing.Contains) is { } unknown ? $"no scene has a button named '{unknown}'" : null;
    }

    static bool IsButton(string step) =>
        !step.Contains(':') && step is not ("play" or "win" or "lose" or "cross" or "glass");

    /// <summary>A key by its name only: a number would pass as whichever key has it, or as none.</summary>
    static Key? KeyNamed(string name) =>
        Enum.GetNames<Key>().FirstOrDefault(n => n.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found ? Enum.Parse<Key>(found) : null;

    /// <summary>
    /// The names among <paramref name="wanted"/> that no scene has as a button, shown or not: each scene built once
    /// in an engine of its own, the start scene first, until every name is found. Building every scene would fill
    /// every kit's meshes and sounds for the whole run.
    /// </summary>
    static HashSet<string> MissingButtons(IEnumerable<string> wanted, SceneList scenes, string? startScene)
    {
        var missing = new HashSet<string>(wanted, StringComparer.Ordinal);
        int start = startScene == null ? -1 : scenes.IndexOf(startScene);
        var order = Enumerable.Range(0, scenes.Count).Where(i => i != start);
        if (start >= 0) order = order.Prepend(start);
        foreach (int i in order)
        {
            if (missing.Count == 0) break;
            var engine = new Engine(scenes, new MemoryPreferenceStore(), 1);
            engine.LoadScene(i);
            engine.Frame(1f / 60f);
            foreach (var c in engine.Scene!.AllComponents)
                if (c is UIButton b) missing.Remove(b.GameObject.Name);
        }
        return missing;
    }

    static bool TryParseSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    /// <summary>The pilot's work for one frame; hands the controls back once there is nothing left to do or hold.</summary>
    public void Apply(Engine engine)
    {
        if (engine.Scene == null || engine.AppPaused) return;
        foreach (var k in held) engine.Input.SetKey(k, true);
        if (pressed != null)
        {
            engine.Input.SetPointer(pressedAt, false);
            if (pressed == steps.Peek()) Next();
            pressed = null;
            return;
        }
        if (steps.Count > 0) Step(engine, steps.Peek());
        else if (autoplay) PlayRound(engine, PilotGoal.Endless, null);
        else if (held.Count == 0 && engine.Pilot == Apply) engine.Pilot = null;
    }

    void Next()
    {
        steps.Dequeue();
        stepStarted = -1;
    }

    void Step(Engine engine, string step)
    {
        if (stepStarted < 0)
        {
            stepStarted = engine.Time.Now;
            stepStartedUnscaled = engine.Time.UnscaledNow;
        }
        var (verb, arg) = Split(step);
        bool round = verb is "play" or "win" or "lose" or "cross" or "glass";
        bool done = verb switch
        {
            "wait" => TryParseSeconds(arg, out double s) && engine.Time.Now - stepStarted >= s,
            "hold" or "release" => KeyNamed(arg) is { } key && Hold(engine, key, verb == "hold"),
            "play" => PlayRound(engine, PilotGoal.Endless, null),
            "win" => PlayRound(engine, PilotGoal.Win, null),
            "lose" => PlayRound(engine, PilotGoal.Lose, null),
            "cross" => PlayRound(engine, PilotGoal.Win, MenuKit.DollRunMode),
            "glass" => PlayRound(engine, PilotGoal.Win, MenuKit.GlassRunMode),
            _ => Press(engine, step),
        };
        if (done)
        {
            if (round) EndPilot(engine);
            Next();
        }
        else if (engine.Time.UnscaledNow - stepStartedUnscaled > (round ? RoundGiveUp : ButtonGiveUp))
        {
            engine.Log.Error($"--press: gave up on '{step}'.");
            EndPilot(engine);
            steps.Clear();
        }
    }

    bool Hold(Engine engine, Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
        engine.Input.SetKey(key, down);
        return true;
    }

    // Presses a button now, or the one the scene's pilot knows leads to it; the release comes next frame.
    bool Press(Engine engine, string button)
    {
        string? target = Autopilot.CanClick(engine, button) ? button : PilotFor(engine, PilotGoal.Win, null).Toward(engine, button);
        if (target == null || engine.Interface.FindButton(target) is not { Clickable: true } b) return false;
        pressedAt = b.ScreenRect.Center;
        engine.Input.SetPointer(pressedAt, true);
        pressed = target;
        return false;
    }

    /// <summary>One frame of the scene's pilot; true once the round is over, counting it as won or lost the first time it shows.</summary>
    bool PlayRound(Engine engine, PilotGoal goal, string? mode)
    {
        var p = PilotFor(engine, goal, mode);
        p.Play(engine);
        // A full-screen ad over the end screen hides it: the round is over for the player once the ad is closed.
        bool over = engine.Ads.OnScreen == null && p.RoundOver(engine);
        if (over && !roundOver)
        {
            bool won = p.Won(engine);
            if (won) RoundsWon++;
            else RoundsLost++;
            engine.Log.Write($"autopilot: {engine.Scene!.Name} round {(won ? "won" : "lost")}");
        }
        roundOver = over;
        return over;
    }

    Autopilot PilotFor(Engine engine, PilotGoal goal, string? mode)
    {
        if (pilot != null && pilotScene == engine.Scene && pilot.Goal == goal && pilot.Mode == mode) return pilot;
        EndPilot(engine);
        pilot = GameScenes.AutopilotFor(engine.Scene!.Name);
        pilot.Goal = goal;
        pilot.Mode = mode;
        pilot.Dice = dice;
        pilotScene = engine.Scene;
        roundOver = false;
        return pilot;
    }

    void EndPilot(Engine engine)
    {
        pilot?.Stop(engine);
        pilot = null;
        foreach (var k in held) engine.Input.SetKey(k, true);
    }
}
