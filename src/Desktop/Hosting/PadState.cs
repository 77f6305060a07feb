namespace Trials.Desktop.Hosting;

/// <summary>The buttons of a gamepad the game uses, by their place on the pad (south is A on most pads, cross on others).</summary>
[Flags]
enum PadButtons
{
    None = 0,
    South = 1, East = 2, West = 4, North = 8,
    Start = 16,
    Up = 32, Down = 64, Left = 128, Right = 256,
}

/// <summary>The first gamepad as it stands this frame: its left stick (y down, as pads report it) and the buttons held.</summary>
readonly record struct PadState(bool Connected, Vector2 Stick, PadButtons Held)
{
    const int Pad = 0;
    public static readonly PadState None = new(false, Vector2.Zero, PadButtons.None);

    public static PadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return None;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        var held = PadButtons.None;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown)) held |= PadButtons.South;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight)) held |= PadButtons.East;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceLeft)) held |= PadButtons.West;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceUp)) held |= PadButtons.North;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight)) held |= PadButtons.Start;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp)) held |= PadButtons.Up;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown)) held |= PadButtons.Down;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)) held |= PadButtons.Left;
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)) held |= PadButtons.Right;
        return new PadState(true, stick, held);
    }
}
