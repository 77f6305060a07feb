namespace Trials.Game.Scenes;

/// <summary>What an autopilot plays for.</summary>
public enum PilotGoal
{
    /// <summary>Play the round to a win.</summary>
    Win,
    /// <summary>Play the round to a loss.</summary>
    Lose,
    /// <summary>Play on for ever as a player would: win most rounds, lose some, move on through every panel.</summary>
    Endless,
}

/// <summary>
/// Plays one scene as a player would. Before every frame the host hands it the engine; it looks only at what a
/// player has (the buttons on screen, their texts, where things stand in the camera's view, and the one question
/// its level answers, such as "is it safe to run now") and acts only through the pointer and the keys.
/// </summary>
public abstract class Autopilot
{
    readonly HashSet<Key> held = new();
    string? releasing;

    public PilotGoal Goal = PilotGoal.Win;

    /// <summary>Once per frame, after the host has read the real input and before the frame runs.</summary>
    public void Play(Engine engine)
    {
        foreach (var k in held) engine.Input.SetKey(k, true);
        if (releasing != null)
        {
            engine.Input.SetPointer(engine.Input.PointerPosition, false);
            releasing = null;
            return;
        }
        if (engine.Scene != null) Drive(engine);
    }

    /// <summary>The pilot's own play for this frame.</summary>
    protected abstract void Drive(Engine engine);

    /// <summary>The round has ended: its win or lose screen is up. Scripted runs stop here.</summary>
    public abstract bool RoundOver(Engine engine);

    /// <summary>The round ended in a win (only meaningful once <see cref="RoundOver"/>).</summary>
    public abstract bool Won(Engine engine);

    /// <summary>True while a click is still being released; the pilot waits for it.</summary>
    protected bool Busy => releasing != null;

    /// <summary>Presses the pointer on a button that can be clicked now and lets go next frame; false when there is none.</summary>
    protected bool Click(Engine engine, string button)
    {
        if (Busy || !Clickable(engine, button, out var b)) return false;
        engine.Input.SetPointer(b!.ScreenRect.Center, true);
        releasing = button;
        return true;
    }

    /// <summary>A button of that name is on screen and takes a press.</summary>
    protected static bool CanClick(Engine engine, string button) => Clickable(engine, button, out _);

    static bool Clickable(Engine engine, string name, out UIButton? button)
    {
        button = engine.Interface.FindButton(name);
        return button != null && button.Interactable && button.GetComponent<UIImage>() is not { Enabled: false };
    }

    /// <summary>Holds or lets go of a key; held keys stay down across frames until let go.</summary>
    protected void Key(Engine engine, Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
        engine.Input.SetKey(key, down);
    }

    /// <summary>Lets go of every key this pilot holds.</summary>
    protected void ReleaseKeys(Engine engine)
    {
        foreach (var k in held) engine.Input.SetKey(k, false);
        held.Clear();
    }

    /// <summary>Puts the pointer at a canvas point, down or up.</summary>
    protected static void Pointer(Engine engine, Vector2 canvasPoint, bool down) => engine.Input.SetPointer(canvasPoint, down);

    /// <summary>Where a world point shows on the canvas through the main camera; null when it is behind the camera or there is none.</summary>
    protected static Vector2? OnScreen(Engine engine, Vector3 world) =>
        engine.MainCamera?.WorldToCanvasPoint(world, engine.Interface.CanvasSize);
}

/// <summary>The pilot of a scene with nothing to play: it watches and does nothing.</summary>
public sealed class IdlePilot : Autopilot
{
    protected override void Drive(Engine engine) { }
    public override bool RoundOver(Engine engine) => false;
    public override bool Won(Engine engine) => false;
}
