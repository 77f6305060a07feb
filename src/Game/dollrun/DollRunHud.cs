using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.DollRun;

/// <summary>The doll run's signs and its failed screen.</summary>
public sealed record DollRunHud(GameObject RedText, GameObject GreenText, GameObject Failed)
{
    public const string RetryName = "RetryButton";

    public static DollRunHud Build(GameObject canvas, Action retry)
    {
        var red = Sign(canvas, "RedText", "RED LIGHT", Palette.Danger, ImageShape.IconStopHand);
        var green = Sign(canvas, "GreenText", "GREEN LIGHT", Palette.Primary, ImageShape.IconRunner);
        red.SetActive(false);

        var failed = UiBuilder.Screen(canvas, "Failed", Palette.Veil).GameObject;
        // Under the light's plate in a wide window, whose middle is too near the top for it.
        var card = UiBuilder.Wide(UiBuilder.Card(failed, "Card", new Vector2(820, 700)), UiBuilder.Centre, new Vector2(0, 130), new Vector2(820, 680));
        var badge = UiBuilder.Icon(card.GameObject, "Badge", ImageShape.IconClose, Palette.Danger, UiBuilder.Top, new Vector2(0, 60), 150);
        badge.Shadow = true;
        UiBuilder.Label(card.GameObject, "Title", "ELIMINATED", 104, Palette.Danger, UiBuilder.Top, new Vector2(0, 240), new Vector2(760, 130)).Outline = false;
        UiBuilder.Label(card.GameObject, "Hint", "She saw you move.", 50, Palette.Ink, UiBuilder.Top, new Vector2(0, 370), new Vector2(760, 70)).Outline = false;
        UiBuilder.Button(card.GameObject, RetryName, "TRY AGAIN", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -60), new Vector2(560, 150), retry, Key.Enter);
        failed.SetActive(false);
        return new DollRunHud(red, green, failed);
    }

    // The two signs differ in their figure and their words as well as their colour: a raised hand, a runner.
    static GameObject Sign(GameObject canvas, string name, string text, Color color, ImageShape figure)
    {
        // Just under the top bar: the run's camera keeps the doll below it, so the sign never hides her.
        var plate = UiBuilder.Panel(canvas, name, UiBuilder.Top, new Vector2(0, 195), new Vector2(580, 104), color);
        plate.CornerRadius = 52;
        UiBuilder.Icon(plate.GameObject, name + "Figure", figure, Color.White, new Vector2(0, 0.5f), new Vector2(34, 0), 80);
        UiBuilder.Label(plate.GameObject, name + "Label", text, 60, Color.White, UiBuilder.Centre, new Vector2(44, 0), new Vector2(460, 96)).Outline = false;
        plate.GameObject.AddComponent<Pulse>();
        return plate.GameObject;
    }
}
