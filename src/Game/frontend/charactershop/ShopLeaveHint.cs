namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// Says how to leave the shop while its back control is away: the shop is left only on an owned character, and a
/// player paging through the ones for sale would otherwise find no way out.
/// </summary>
public sealed class ShopLeaveHint : Component
{
    public GameObject? BackButton;
    public GameObject? Hint;

    protected override void LateUpdate()
    {
        if (BackButton == null || Hint == null) return;
        bool show = !BackButton.ActiveSelf;
        if (Hint.ActiveSelf != show) Hint.SetActive(show);
    }
}
