namespace Trials.Game.Frontend.CharacterShop;

/// <summary>
/// Lays the locked badge over the buy control while the entry shown is one that coins never buy, so that the
/// control is still there but plainly not for pressing: the badge takes the press and the key.
/// </summary>
public sealed class ShopLock : Component
{
    public Shop? Shop;
    public GameObject? Badge;

    protected override void LateUpdate()
    {
        if (Shop == null || Badge == null) return;
        bool locked = Shop.PriceOf(Shop.sayi) > 0 && !Shop.ForSale(Shop.sayi);
        if (Badge.ActiveSelf != locked) Badge.SetActive(locked);
    }
}
