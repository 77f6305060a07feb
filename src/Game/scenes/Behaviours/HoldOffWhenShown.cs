namespace Trials.Game.Scenes.Behaviours;

/// <summary>
/// For a prompt that comes up unasked: the presses of the first moment it is on screen were aimed at what it
/// covered, so they are ignored.
/// </summary>
public sealed class HoldOffWhenShown : Component
{
    /// <summary>Longer than the hold-off after a load: time to see that something new is there.</summary>
    public const float DefaultSeconds = 1f;

    public float Seconds = DefaultSeconds;

    protected override void OnEnable() => Engine.Input.HoldOff(Seconds);
}
