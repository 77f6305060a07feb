namespace Trials.Platform.Haptics;

/// <summary>A burst of a two-motor rumble: the heavy and the light motor's strength (0 to 1) and how long it lasts.</summary>
public readonly record struct Rumble(float Heavy, float Light, float Seconds)
{
    public static readonly Rumble Success = new(0f, 0.45f, 0.05f);
    public static readonly Rumble Failure = new(0.85f, 0.35f, 0.14f);
    /// <summary>What every pulse becomes where the kinds cannot be told apart.</summary>
    public static readonly Rumble Plain = new(0.6f, 0.6f, 0.1f);

    public static Rumble Of(HapticKind kind) => kind == HapticKind.Failure ? Failure : Success;
}
