using Trials.Game.Scenes.Sound;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Ads;

/// <summary>
/// The bonus-coin offers: two cards, each with its level caption and a watch control that plays a rewarded
/// video, the balance the first offer pays into, and a close control. Keys 1 and 2 watch, Esc closes.
/// </summary>
public sealed record BonusCoinsKit(GameObject Root, RewardsVideo Offers)
{
    /// <summary>
    /// Offer also uses an offer's name as the prefix for the names of its card's parts, such as
    /// WatchOffer1Card and WatchOffer1Level, so the two must differ.
    /// </summary>
    public const string FirstOffer = "WatchOffer1", SecondOffer = "WatchOffer2", Close = "BonusCoinsClose";

    public static BonusCoinsKit Build(GameObject canvas)
    {
        const string line = "Watch a video to the end. Closing early earns nothing.";
        var root = UiBuilder.Dialog(canvas, "BonusCoins", new Vector2(960, 1240), ImageShape.IconPlay, Palette.Primary, "FREE COINS", line, out var card);
        // Added before the cards are built, because its two watch methods are passed to Offer as
        // the buttons' actions.
        var offers = root.AddComponent<RewardsVideo>();
        var gate = root.AddComponent<VideoOffersGate>();
        // Found by name: the dialog's own name, BonusCoins, followed by Hint. Renaming the dialog
        // without this string risks a null here, which would throw on the next member access.
        gate.hint = card.FindChild("BonusCoinsHint")!.GetComponent<UIText>()!;
        gate.hint.ShrinkToFit = true;
        gate.onLine = line;
        // A wide window has the height for the two offers side by side.
        UiBuilder.WideCard(card.GetComponent<UIImage>()!, new Vector2(1800, 820));

        var pill = UiBuilder.Panel(card, "BonusCoinPill", UiBuilder.Top, new Vector2(0, 350), new Vector2(420, 100), Palette.Ink.WithAlpha(0.85f));
        pill.CornerRadius = 50;
        UiBuilder.Icon(pill.GameObject, "BonusCoinIcon", ImageShape.IconCoin, Palette.Gold, new Vector2(0, 0.5f), new Vector2(24, 0), 70);
        offers.coinText = UiBuilder.Label(pill.GameObject, "BonusCoins", "", 54, Color.White, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(300, 90));
        offers.coinText.Outline = false;

        UIButton first, second;
        GameObject firstOff, secondOff;
        (offers.more1, first, firstOff) = Offer(card, FirstOffer, "+" + RewardsVideo.FirstOfferCoins, "COINS FOR YOUR BALANCE", ImageShape.IconCoin, Palette.Gold, 490, new Vector2(-445, 470), offers.UserChoseToWatchAd, Key.Digit1);
        (offers.more2, second, secondOff) = Offer(card, SecondOffer, "LEVEL UP", "RAISE THIS OFFER'S LEVEL", ImageShape.IconStar, Palette.Pink, 830, new Vector2(445, 470), offers.UserChoseToWatchAd2, Key.Digit2);
        // Both arrays list the first offer first, so the same index means the same card in each.
        gate.watch = [first.GameObject, second.GameObject];
        gate.needsAds = [firstOff, secondOff];
        offers.ses = SoundBank.AddSource(root, "coin", 0.9f);

        // Closing only deactivates the root; the objects and the references wired above stay in
        // place for the next showing.
        UiBuilder.IconButton(card, Close, ImageShape.IconClose, Palette.Danger, UiBuilder.TopRight, new Vector2(30, -30), 120, () => root.SetActive(false), Key.Escape);
        return new BonusCoinsKit(root, offers);
    }

    /// <summary>
    /// Builds one card; y places it in the tall layout, wide in the wide one. Tall, the cards start
    /// at 490 and 830, so 300 high they leave a gap of 40; wide, they sit 890 apart and 860 across,
    /// a gap of 30.
    /// </summary>
    static (UIText Level, UIButton Watch, GameObject NeedsAds) Offer(GameObject card, string button, string prize, string line, ImageShape icon, Color color, float y, Vector2 wide, Action watch, Key key)
    {
        var face = UiBuilder.Wide(UiBuilder.Panel(card, button + "Card", UiBuilder.Top, new Vector2(0, y), new Vector2(860, 300), Color.White), UiBuilder.Top, wide);
        face.CornerRadius = 44;
        face.Outline = color;
        UiBuilder.Icon(face.GameObject, button + "Icon", icon, color, new Vector2(0, 0.5f), new Vector2(40, -20), 140).Shadow = true;
        var level = UiBuilder.Label(face.GameObject, button + "Level", "", 40, Palette.Teal, new Vector2(0, 0.5f), new Vector2(30, 95), new Vector2(200, 56));
        level.Outline = false;
        var title = UiBuilder.Label(face.GameObject, button + "Prize", prize, 76, Palette.Ink, UiBuilder.TopLeft, new Vector2(220, 40), new Vector2(420, 100));
        title.Outline = false;
        title.Align = TextAlign.Left;
        // Short of the WATCH button: a small window draws this line larger, as far as its box allows.
        var note = UiBuilder.Label(face.GameObject, button + "Line", line, 30, Palette.Ink.WithAlpha(0.6f), UiBuilder.TopLeft, new Vector2(220, 140), new Vector2(360, 50));
        note.Outline = false;
        note.Bold = false;
        note.Align = TextAlign.Left;
        var play = UiBuilder.Button(face.GameObject, button, "WATCH", ButtonStyle.Primary, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(230, 130), watch, key);
        // In WATCH's place while ads are off.
        var off = UiBuilder.Panel(face.GameObject, button + "NeedsAds", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(230, 130), Palette.Ink.WithAlpha(0.12f), shadow: false);
        off.CornerRadius = 130 / 2.4f;
        UiBuilder.Fill(off.GameObject, button + "NeedsAdsLabel", "NEEDS\nADS", 40, Palette.Ink.WithAlpha(0.6f));
        // Shares WATCH's position and size, so only one of the two should be active; a new card
        // starts with WATCH.
        off.GameObject.SetActive(false);
        return (level, play, off.GameObject);
    }
}
