using Trials.Game.Scenes.Ui;

namespace Trials.Game.DollRun;

/// <summary>The finish screen: a win card with level and payout texts, and the button that books the win through <see cref="Book"/>.</summary>
public sealed class FinishHud
{
    FinishHud(GameObject panel, UIButton button, UIText levelText, UIText rewardText)
    {
        Panel = panel;
        Button = button;
        LevelText = levelText;
        RewardText = rewardText;
    }

    public GameObject Panel { get; }
    public UIButton Button { get; }
    /// <summary>Shows the level just won; the progression writes it.</summary>
    public UIText LevelText { get; }
    /// <summary>Shows the payout of the win; the progression writes it.</summary>
    public UIText RewardText { get; }
    /// <summary>What the button does: the progression's booking of the win.</summary>
    public Action? Book { get; set; }

    public const string ButtonName = "FinishButton";

    public static FinishHud Build(GameObject canvas)
    {
        var panel = UiBuilder.Screen(canvas, "FinishScreen", Palette.Veil).GameObject;
        // Shorter and lower in a wide window, under the light's plate that stays on show.
        var card = UiBuilder.Wide(UiBuilder.Card(panel, "FinishCard", new Vector2(840, 820)), UiBuilder.Centre, new Vector2(0, 150), new Vector2(840, 700));
        var star = UiBuilder.Wide(UiBuilder.Icon(card.GameObject, "FinishStar", ImageShape.IconStar, Palette.Gold, UiBuilder.Top, new Vector2(0, 50), 170),
            UiBuilder.Top, new Vector2(0, 30), new Vector2(130, 130));
        star.Shadow = true;
        UiBuilder.Wide(UiBuilder.Label(card.GameObject, "FinishTitle", "YOU MADE IT!", 100, Palette.Primary, UiBuilder.Top, new Vector2(0, 240), new Vector2(780, 130)),
            UiBuilder.Top, new Vector2(0, 170)).Outline = false;
        var level = UiBuilder.Wide(UiBuilder.Label(card.GameObject, "FinishLevel", "", 56, Palette.Ink, UiBuilder.Top, new Vector2(0, 370), new Vector2(760, 80)),
            UiBuilder.Top, new Vector2(0, 300));
        level.Outline = false;
        var chip = UiBuilder.Wide(UiBuilder.Panel(card.GameObject, "FinishRewardChip", UiBuilder.Top, new Vector2(0, 462), new Vector2(420, 116), Palette.Gold.WithAlpha(0.22f), shadow: false),
            UiBuilder.Top, new Vector2(0, 385));
        chip.CornerRadius = 58;
        var reward = UiBuilder.IconNumber(chip, "FinishCoin", ImageShape.IconCoin, Palette.Gold, "FinishReward", 80, Palette.Ink);
        reward.Text = "";
        FinishHud? hud = null;
        var button = UiBuilder.Wide(UiBuilder.Button(card.GameObject, ButtonName, "CONTINUE", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -60), new Vector2(560, 150), () => hud?.Book?.Invoke(), Key.Enter),
            UiBuilder.Bottom, new Vector2(0, -40));
        hud = new FinishHud(panel, button, level, reward);
        panel.SetActive(false);
        return hud;
    }
}
