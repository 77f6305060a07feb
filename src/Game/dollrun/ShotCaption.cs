namespace Trials.Game.DollRun;

/// <summary>
/// The doll's gunshot is captioned only while the player's run is on screen: under the menu, the shop and the other
/// screens the crowd's eliminations go on behind, and a "[gunshot]" there would read as something the player did.
/// </summary>
public sealed class ShotCaption : Component
{
    public AudioSource? Gun;
    /// <summary>The run's top bar, up from the start of a run to its end.</summary>
    public GameObject? Run;

    protected override void LateUpdate()
    {
        if (Gun != null) Gun.Captioned = Run is { ActiveInHierarchy: true };
    }
}
