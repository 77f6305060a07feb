using Trials.Platform.Randomness;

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
    // Most endless rounds are played to win; this share is lost on purpose, so the losing paths are played too.
    const float EndlessLoseShare = 0.15f;

    readonly HashSet<Key> held = new();
    string? releasing;
    bool? toWin;

    public PilotGoal Goal = PilotGoal.Win;
    /// <summary>Which of the scene's games to play, by the name of the button that starts it; null leaves it to the pilot.</summary>
    public string? Mode;
    /// <summary>The pilot's own draws (which round to lose, which game to pick), apart from the game's, so that a pilot never shifts a rule's draw.</summary>
    public GameRandom Dice = new(1);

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
        // A full-screen ad covers everything: wait for its close control (a video, for its reward too), then press it.
        if (engine.Ads.OnScreen is { } ad)
        {
            if (!ad.CanClose || ad is RewardedAd { Rewarded: false }) return;
            engine.Input.SetPointer(AdNetwork.CloseRect(engine.Interface.CanvasSize).Center, true);
            releasing = "close";
            return;
        }
        if (engine.Scene != null) Drive(engine);
    }

    /// <summary>
    /// The button to press next on the way to <paramref name="button"/> when it is not on screen yet (a menu that
    /// opens the panel it sits on); null when this scene knows no way to it from here.
    /// </summary>
    public virtual string? Toward(Engine engine, string button) => null;

    /// <summary>Lets go of every key and of the pointer, as a player taking their hands off.</summary>
    public void Stop(Engine engine)
    {
        ReleaseKeys(engine);
        if (engine.Input.PointerHeld) engine.Input.SetPointer(engine.Input.PointerPosition, false);
        releasing = null;
    }

    /// <summary>Whether this round is played to a win: always for Win, never for Lose, most rounds for Endless.</summary>
    protected bool PlaysToWin => toWin ??= Goal switch
    {
        PilotGoal.Win => true,
        PilotGoal.Lose => false,
        _ => Dice.Value >= EndlessLoseShare,
    };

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
        if (Busy || engine.Interface.FindButton(button) is not { Clickable: true } b) return false;
        engine.Input.SetPointer(b.ScreenRect.Center, true);
        releasing = button;
        return true;
    }

    /// <summary>A button of that name is on screen and takes a press.</summary>
    public static bool CanClick(Engine engine, string button) => engine.Interface.FindButton(button) is { Clickable: true };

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

    /// <summary>An object of that name is in the scene and shown.</summary>
    protected static bool Shown(Engine engine, string name) => engine.Scene?.Find(name) is { ActiveInHierarchy: true };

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
