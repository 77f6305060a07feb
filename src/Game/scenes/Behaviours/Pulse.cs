/*
 * Drives an interface element's scale from the unscaled time since its object was last enabled, so
 * each new showing starts the motion again.
 */
namespace Trials.Game.Scenes.Behaviours;

/// <summary>Pops an interface element in when shown, then breathes its scale gently.</summary>
public sealed class Pulse : Component
{
    public float Amount = 0.04f;
    public float Rate = 1.6f;

    UIElement? element;
    double shownAt;

    protected override void OnCreate() => element = GetComponent<UIElement>();

    protected override void OnEnable() => shownAt = Engine.Time.UnscaledNow;

    protected override void Update()
    {
        if (element == null) return;
        float t = (float)(Engine.Time.UnscaledNow - shownAt);
        // The pop climbs from 0.6 to 1.04 over a quarter second, then holds at 1.
        float pop = t < 0.25f ? 0.6f + 0.4f * MathF.Sin(t / 0.25f * MathF.PI / 2f) * 1.1f : 1f;
        element.Scale = pop + Amount * MathF.Sin(t * Rate * 2f * MathF.PI);
    }
}
