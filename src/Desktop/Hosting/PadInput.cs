using Trials.Platform.Input;

namespace Trials.Desktop.Hosting;

/// <summary>
/// A gamepad as the game's own controls. The left stick steers every joystick and, leaned far, holds the arrow
/// keys; south is the main button (Enter) when one is on screen, the focused button on a menu the d-pad walks,
/// and the hold (Space) otherwise; east goes back (Esc, never the pause); start pauses (Esc); west asks for the
/// replay. Over a full-screen ad south and east close it. What south does is settled as it goes down and kept
/// until it comes up.
/// </summary>
sealed class PadInput
{
    /// <summary>The stick reads zero inside this lean, so a pad at rest never steers.</summary>
    public const float DeadZone = 0.2f;
    /// <summary>Leaned this far, the stick holds the arrow key of its direction.</summary>
    public const float KeyLean = 0.5f;

    enum SouthRole { None, Enter, Space, Click }

    readonly bool[] held = new bool[KeyMap.All.Length];
    readonly bool[] went = new bool[KeyMap.All.Length];
    readonly bool[] before = new bool[KeyMap.All.Length];
    PadButtons last;
    SouthRole south;
    bool eastBack;
    Vector2 clickAt;

    public PadFocus Focus { get; } = new();
    public Vector2 Stick { get; private set; }
    /// <summary>The pad clicks the focused button: the pointer goes down there while south is held, and up once after.</summary>
    public (Vector2 At, bool Down)? Pointer { get; private set; }
    /// <summary>West went down: watch the replay, where one is offered.</summary>
    public bool WantsReplay { get; private set; }
    public bool Connected { get; private set; }

    public bool IsHeld(Key key) => held[(int)key];
    /// <summary>The pad's hold of the key began this frame.</summary>
    public bool WentDown(Key key) => went[(int)key];
    /// <summary>The buttons that went down this frame.</summary>
    public PadButtons JustPressed { get; private set; }

    /// <summary>Reads one frame of the pad against the game's screen as it stands before the frame.</summary>
    public void Update(in PadState pad, Engine engine)
    {
        Array.Copy(held, before, held.Length);
        Array.Clear(held);
        WantsReplay = false;
        Connected = pad.Connected;
        if (Pointer is { Down: false }) Pointer = null;
        if (!pad.Connected)
        {
            Stick = Vector2.Zero;
            south = SouthRole.None;
            Focus.Clear();
            if (Pointer is { } p) Pointer = (p.At, false);
            last = JustPressed = PadButtons.None;
            eastBack = false;
            Array.Clear(went);
            return;
        }
        var pressed = JustPressed = pad.Held & ~last;
        Stick = Steer(pad.Stick);
        HoldArrows(Stick.X <= -KeyLean, Stick.X >= KeyLean, Stick.Y >= KeyLean, Stick.Y <= -KeyLean);

        Focus.Refresh(engine);
        if (Focus.Walkable)
        {
            if ((pressed & PadButtons.Up) != 0) Focus.Walk(-Vector2.UnitY);
            if ((pressed & PadButtons.Down) != 0) Focus.Walk(Vector2.UnitY);
            if ((pressed & PadButtons.Left) != 0) Focus.Walk(-Vector2.UnitX);
            if ((pressed & PadButtons.Right) != 0) Focus.Walk(Vector2.UnitX);
        }
        else
        {
            Focus.Clear();
            var d = pad.Held;
            HoldArrows((d & PadButtons.Left) != 0, (d & PadButtons.Right) != 0, (d & PadButtons.Up) != 0, (d & PadButtons.Down) != 0);
        }

        // A full-screen ad hears only Esc and Enter: south and east close it.
        bool adUp = engine.Ads.OnScreen != null;
        if ((pressed & PadButtons.South) != 0)
        {
            south = adUp || (Focus.Current == null && EscapeRoute.GameTakes(engine, Key.Enter, backOnly: false)) ? SouthRole.Enter
                : Focus.Current != null ? SouthRole.Click : SouthRole.Space;
            if (south == SouthRole.Click) clickAt = Focus.Current!.ScreenRect.Center;
        }
        bool southHeld = (pad.Held & PadButtons.South) != 0;
        if (south == SouthRole.Click) Pointer = (clickAt, southHeld);
        else if (south == SouthRole.Enter) held[(int)Key.Enter] = southHeld;
        else if (south == SouthRole.Space) held[(int)Key.Space] = southHeld;
        if (!southHeld) south = SouthRole.None;

        if ((pad.Held & PadButtons.Start) != 0) held[(int)Key.Escape] = true;
        if ((pressed & PadButtons.East) != 0) eastBack = adUp || EscapeRoute.GameTakes(engine, Key.Escape, backOnly: true);
        if ((pad.Held & PadButtons.East) == 0) eastBack = false;
        held[(int)Key.Escape] |= eastBack;
        WantsReplay = (pressed & PadButtons.West) != 0;
        for (int i = 0; i < held.Length; i++) went[i] = held[i] && !before[i];
        last = pad.Held;
    }

    void HoldArrows(bool left, bool right, bool up, bool down)
    {
        held[(int)Key.Left] |= left;
        held[(int)Key.Right] |= right;
        held[(int)Key.Up] |= up;
        held[(int)Key.Down] |= down;
    }

    /// <summary>The stick with its dead zone cut out and the rest stretched back to the full range; up is positive.</summary>
    public static Vector2 Steer(Vector2 raw)
    {
        var v = new Vector2(raw.X, -raw.Y);
        float length = v.Length();
        if (!(length > DeadZone)) return Vector2.Zero;
        float eased = MathF.Min((length - DeadZone) / (1f - DeadZone), 1f);
        return v / length * eased;
    }
}
