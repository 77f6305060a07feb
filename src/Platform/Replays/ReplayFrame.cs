using System.Numerics;

namespace Trials.Platform.Replays;

/// <summary>
/// What one frame of a run was given: its length, the canvas, the app's pause, the ads switch, and the pointer,
/// stick and keys as the frame saw them (with the presses not yet taken by a physics step).
/// </summary>
public struct ReplayFrame
{
    public float Seconds;
    public Vector2 Canvas;
    public bool AppPaused;
    /// <summary>Ads were switched off (in the settings) for this frame.</summary>
    public bool AdsOff;
    public Vector2 Pointer;
    public PointerFlags PointerFlags;
    public Vector2 Stick;
    public ulong KeysHeld;
    public ulong KeysPressed;
    public ulong KeysReleased;
    /// <summary>Keys pressed since the last physics step began, which the next step still sees.</summary>
    public ulong KeysUnstepped;
}

/// <summary>The pointer's state in a <see cref="ReplayFrame"/>.</summary>
[Flags]
public enum PointerFlags : byte
{
    None = 0,
    Held = 1,
    WentDown = 2,
    WentUp = 4,
    DownUnstepped = 8,
}
