namespace Trials.Game.Scenes.Behaviours;

/// <summary>Calls an operation each time its object is shown, for what a screen brings with it (an interstitial over it).</summary>
public sealed class WhenShown : Component
{
    public Action? Shown;

    protected override void OnEnable() => Shown?.Invoke();
}
