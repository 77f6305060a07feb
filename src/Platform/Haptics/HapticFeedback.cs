using Trials.Platform.Timing;

namespace Trials.Platform.Haptics;

/// <summary>
/// Haptic pulses of a success or failure kind: shaped where the device can tell them apart, a plain vibration where
/// it cannot, nothing without a device. Every pulse is recorded, felt or not.
/// </summary>
public sealed class HapticFeedback
{
    const int Kept = 4096;
    readonly List<HapticPulse> pulses = new();
    readonly GameTime time;

    internal HapticFeedback(GameTime time) => this.time = time;

    /// <summary>Plays a rumble; the host sets it while a device is connected and clears it when there is none.</summary>
    public Action<Rumble>? Device { get; set; }

    /// <summary>The device can tell pulse kinds apart; otherwise each pulse is a plain vibration.</summary>
    public bool DeviceTellsKinds { get; set; } = true;

    public IReadOnlyList<HapticPulse> Pulses => pulses;

    public void Pulse(HapticKind kind)
    {
        var device = Device;
        var output = device == null ? HapticOutput.None : DeviceTellsKinds ? HapticOutput.Shaped : HapticOutput.Plain;
        if (pulses.Count == Kept) pulses.RemoveRange(0, Kept / 2);
        pulses.Add(new HapticPulse(kind, output, time.Now));
        device?.Invoke(output == HapticOutput.Shaped ? Rumble.Of(kind) : Rumble.Plain);
    }

    /// <summary>How many pulses of <paramref name="kind"/> have been asked for since the game began.</summary>
    public int Count(HapticKind kind)
    {
        int n = 0;
        foreach (var p in pulses)
            if (p.Kind == kind) n++;
        return n;
    }
}
