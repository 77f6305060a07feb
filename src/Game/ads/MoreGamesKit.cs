using Trials.Game.Scenes.Ui;

namespace Trials.Game.Ads;

/// <summary>The cross-promotion card: the studio's two other games and its page of all its games, each opened in the browser.</summary>
public static class MoreGamesKit
{
    public const string Close = "MoreGamesClose";

    public static GameObject Build(GameObject canvas)
    {
        var root = UiBuilder.Dialog(canvas, "MoreGames", new Vector2(860, 980), ImageShape.IconHeart, Palette.Pink, "MORE GAMES",
            "From the studio behind Playground Trials.", out var card);
        var promotion = root.AddComponent<AdsOyun>();
        // The two games side by side in a wide window, the page of all beneath.
        UiBuilder.WideCard(card.GetComponent<UIImage>()!, new Vector2(1460, 780));
        UiBuilder.Wide(UiBuilder.Button(card, "AdsGameA", "OUR NEXT GAME", ButtonStyle.Primary, UiBuilder.Top, new Vector2(0, 390), new Vector2(640, 150), promotion.Ads1, Key.Digit1),
            UiBuilder.Top, new Vector2(-340, 390));
        UiBuilder.Wide(UiBuilder.Button(card, "AdsGameB", "ANOTHER GAME", ButtonStyle.Primary, UiBuilder.Top, new Vector2(0, 570), new Vector2(640, 150), promotion.Ads3L, Key.Digit2),
            UiBuilder.Top, new Vector2(340, 390));
        UiBuilder.Wide(UiBuilder.Button(card, "AdsAllGames", "ALL OUR GAMES", ButtonStyle.Secondary, UiBuilder.Top, new Vector2(0, 750), new Vector2(640, 150), promotion.Ads2L, Key.Digit3),
            UiBuilder.Top, new Vector2(0, 580));
        UiBuilder.IconButton(card, Close, ImageShape.IconClose, Palette.Danger, UiBuilder.TopRight, new Vector2(30, -30), 120, () => root.SetActive(false), Key.Escape);
        return root;
    }
}
