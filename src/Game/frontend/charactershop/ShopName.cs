using Trials.Game.Scenes.Builders;

namespace Trials.Game.Frontend.CharacterShop;

/// <summary>Shows the name of the shop entry on display.</summary>
public sealed class ShopName : Component
{
    public Shop? Shop;
    public UIText? Text;

    int shown = -1;

    protected override void LateUpdate()
    {
        if (Shop == null || Text == null || Shop.sayi == shown) return;
        shown = Shop.sayi;
        Text.Text = CharacterLook.ShopName(shown).ToUpperInvariant();
    }
}
