namespace Trials.Platform.Haptics;

/// <summary>What a pulse became on the device that was there.</summary>
public enum HapticOutput
{
    /// <summary>No device to feel it.</summary>
    None,
    /// <summary>The rumble of its own kind.</summary>
    Shaped,
    /// <summary>A plain vibration, on a device that cannot tell the kinds apart.</summary>
    Plain,
}
