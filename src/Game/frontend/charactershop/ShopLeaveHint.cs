namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// Says how to leave the shop while its back control is away: the shop is left only on an owned character, and a
/// player paging through the ones for sale would otherwise find no way out.
/// </summary>
public sealed class ShopLeaveHint : Component
{
    public const float NudgeSeconds = 0.4f;
    public const float NudgeGrowth = 0.25f;

    public GameObject? BackButton;
    /// <summary>The hint, which Esc (the back control's key) or a click makes jump, to point the way out.</summary>
    public UIImage? Hint;
    public UIText? HintText;
    public Color Calm;
    public Color Alert;

    float nudge;

    public void Nudge() => nudge = NudgeSeconds;

    protected override void LateUpdate()
    {
        if (BackButton == null || Hint == null) return;
        bool show = !BackButton.ActiveSelf;
        if (Hint.GameObject.ActiveSelf != show) Hint.GameObject.SetActive(show);
        nudge = MathF.Max(0f, nudge - Engine.Time.UnscaledDeltaTime);
        Hint.Scale = 1f + NudgeGrowth * nudge / NudgeSeconds;
        if (HintText != null) HintText.Color = nudge > 0f ? Alert : Calm;
    }
}
