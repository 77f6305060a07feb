using System.Numerics;
using Trials.Platform.Replays;

namespace Trials.Platform.Input;

/// <summary>
/// The primary pointer (in canvas units, 1080 x 1920, origin top left) and the keyboard as the game sees
/// them this frame. Hosts write it before each frame; components only read.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] pressed = new bool[KeyCount];
    readonly bool[] released = new bool[KeyCount];
    readonly bool[] pressedUnstepped = new bool[KeyCount];
    readonly bool[] pressedThisStep = new bool[KeyCount];
    bool pointerDownUnstepped;

    /// <summary>A scene load this soon after a press was brought by it: the rest of that burst is held off.</summary>
    public const float BurstSeconds = 0.5f;
    /// <summary>How long after such a load a new press is ignored: longer than the gap of a double click or a double Enter.</summary>
    public const float HoldOffSeconds = 0.4f;
    float sinceLastPress = float.PositiveInfinity;
    float holdOff;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    /// <summary>The pointer went down since the last physics step began.</summary>
    public bool PointerWentDownThisStep { get; private set; }
    /// <summary>An analogue stick (a gamepad's left one): -1 to 1 on each axis, up positive; zero inside its dead zone.</summary>
    public Vector2 Stick { get; private set; }
    /// <summary>Set by the interface when the pointer went down on a control, so world code can ignore it.</summary>
    public bool PointerOverInterface { get; internal set; }
    /// <summary>
    /// The keyboard was used since the pointer was last moved or pressed, so hosts show each button's key. True until
    /// the pointer is first used: a player at a desktop meets the keys before reaching for the mouse.
    /// </summary>
    public bool KeysLastUsed { get; private set; } = true;

    public bool IsKeyHeld(Key key) => held[(int)key];
    public bool WasKeyPressed(Key key) => pressed[(int)key];
    public bool WasKeyReleased(Key key) => released[(int)key];
    /// <summary>The key went down since the last physics step began, as <see cref="PointerWentDownThisStep"/> for the pointer.</summary>
    public bool WasKeyPressedThisStep(Key key) => pressedThisStep[(int)key];

    /// <summary>Host side: the pointer at a canvas point, held or not.</summary>
    public void SetPointer(Vector2 position, bool isHeld)
    {
        PointerPosition = position;
        if (isHeld && !PointerHeld) { PointerWentDown = true; pointerDownUnstepped = true; KeysLastUsed = false; }
        if (!isHeld && PointerHeld) PointerWentUp = true;
        PointerHeld = isHeld;
    }

    /// <summary>Host side: the pointer was moved by hand (a host that can tell a real move from a resized window says so).</summary>
    public void PointerMoved() => KeysLastUsed = false;

    /// <summary>Host side: where the stick stands now.</summary>
    public void SetStick(Vector2 stick) => Stick = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;

    /// <summary>Host side: a key is down or up now. It may be written several times before a frame.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        int k = (int)key;
        if (isHeld && !held[k])
        {
            // Let go and held again before any frame saw it (the keyboard read, then a script holding the key):
            // the same press goes on, as on a real keyboard, rather than a new press every frame.
            if (released[k]) released[k] = false;
            else pressed[k] = pressedUnstepped[k] = true;
            KeysLastUsed = true;
        }
        if (!isHeld && held[k]) released[k] = true;
        held[k] = isHeld;
    }

    /// <summary>Writes what the host has set for the coming frame into <paramref name="frame"/>.</summary>
    internal void CaptureInto(ref ReplayFrame frame)
    {
        frame.Pointer = PointerPosition;
        frame.Stick = Stick;
        frame.PointerFlags = (PointerHeld ? PointerFlags.Held : 0) | (PointerWentDown ? PointerFlags.WentDown : 0)
            | (PointerWentUp ? PointerFlags.WentUp : 0) | (pointerDownUnstepped ? PointerFlags.DownUnstepped : 0);
        frame.KeysHeld = Bits(held);
        frame.KeysPressed = Bits(pressed);
        frame.KeysReleased = Bits(released);
        frame.KeysUnstepped = Bits(pressedUnstepped);
    }

    /// <summary>Sets the pointer and keys exactly as a recorded frame saw them.</summary>
    internal void Restore(in ReplayFrame frame)
    {
        PointerPosition = frame.Pointer;
        Stick = frame.Stick;
        PointerHeld = (frame.PointerFlags & PointerFlags.Held) != 0;
        PointerWentDown = (frame.PointerFlags & PointerFlags.WentDown) != 0;
        PointerWentUp = (frame.PointerFlags & PointerFlags.WentUp) != 0;
        pointerDownUnstepped = (frame.PointerFlags & PointerFlags.DownUnstepped) != 0;
        FromBits(frame.KeysHeld, held);
        FromBits(frame.KeysPressed, pressed);
        FromBits(frame.KeysReleased, released);
        FromBits(frame.KeysUnstepped, pressedUnstepped);
    }

    static ulong Bits(bool[] keys)
    {
        ulong bits = 0;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i]) bits |= 1UL << i;
        return bits;
    }

    static void FromBits(ulong bits, bool[] keys)
    {
        for (int i = 0; i < keys.Length; i++) keys[i] = (bits & (1UL << i)) != 0;
    }

    /// <summary>New presses are being ignored, just after a load that a press brought or an ad that a press closed.</summary>
    public bool HoldingOff => holdOff > 0f;

    /// <summary>
    /// A scene has just loaded. When a click or a key brought it, the second press of a double click or a double
    /// Enter would land on the new scene's buttons (a start card's START, or its way back to the hub): presses that
    /// begin in the next moment are ignored until they are let go.
    /// </summary>
    internal void SceneLoaded()
    {
        if (sinceLastPress <= BurstSeconds) HoldOff();
    }

    /// <summary>A press has just taken away what covered the screen: the presses of the next moment are ignored.</summary>
    internal void HoldOff() => HoldOff(HoldOffSeconds);

    /// <summary>
    /// Something the player did not ask for has just come up over the screen: presses that begin in the next
    /// <paramref name="seconds"/> were meant for what was there before, and are ignored until they are let go.
    /// </summary>
    public void HoldOff(float seconds) => holdOff = MathF.Max(holdOff, seconds);

    /// <summary>Before a frame sees the input: drops the presses being held off, and times the last press.</summary>
    internal void BeginFrame(float seconds)
    {
        if (holdOff > 0f)
        {
            holdOff -= seconds;
            PointerWentDown = pointerDownUnstepped = false;
            Array.Clear(pressed);
            Array.Clear(pressedUnstepped);
        }
        bool pressedAny = PointerWentDown || PointerWentUp || Array.IndexOf(pressed, true) >= 0;
        sinceLastPress = pressedAny ? 0f : sinceLastPress + seconds;
    }

    internal void BeginPhysicsStep()
    {
        PointerWentDownThisStep = pointerDownUnstepped;
        pointerDownUnstepped = false;
        Array.Copy(pressedUnstepped, pressedThisStep, KeyCount);
        Array.Clear(pressedUnstepped);
    }

    internal void EndPhysicsSteps()
    {
        PointerWentDownThisStep = false;
        Array.Clear(pressedThisStep);
    }

    /// <summary>Clears the one-frame flags once a frame has seen them.</summary>
    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        PointerOverInterface = PointerHeld && PointerOverInterface;
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
