/*
 * Builds a briefing card around a LevelsOyun component, which receives three caption labels and a
 * loading screen and supplies the action of the card's button. Build creates the component first,
 * then the controls, and assigns each to its field as it goes. Entry registers the scene under its
 * name, with BriefingPilot to play it.
 */
using Trials.Game.Frontend;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Hub;

/// <summary>
/// Holds the place of the mission scene until its grounds are built: the mission table picks and captions
/// the player's next mission on a briefing card, whose one button leads back to the menu.
/// </summary>
public static class MissionsPlaceholder
{
    public const string Name = "Missions";
    /// <summary>
    /// BriefingPilot clicks the button by this name in endless play.
    /// </summary>
    public const string MenuButton = "MenuButton";

    /// <summary>
    /// The four fields wired here are the ones Build assigns; a field added to one belongs in the
    /// other.
    /// </summary>
    public static readonly SceneEntry Entry = new(Name, Build)
    {
        Autopilot = static () => new BriefingPilot(),
        Wires = [Wiring.Of<LevelsOyun>(t => t.levelBelirt, t => t.coin, t => t.killedEnemy, t => t.loading)],
    };

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -6);
        scene.Look.SkyTop = Palette.Ink;
        scene.Look.SkyHorizon = Palette.Teal;
        var table = scene.Create("LevelsOyun").AddComponent<LevelsOyun>();

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var card = UiBuilder.Card(canvas, "BriefingCard", new Vector2(880, 1000));
        UiBuilder.Icon(card.GameObject, "Badge", ImageShape.IconStar, Palette.Pink, UiBuilder.Top, new Vector2(0, 56), 150).Shadow = true;
        // Captions start out empty, and nothing in this method writes their text.
        table.levelBelirt = Caption(card.GameObject, "MissionCaption", 100, Palette.Ink, 230);
        table.coin = Caption(card.GameObject, "CoinCaption", 64, Palette.Gold, 370);
        table.killedEnemy = Caption(card.GameObject, "KillCaption", 64, Palette.Danger, 460);
        var note = UiBuilder.Label(card.GameObject, "Hint", "The mission grounds are still being built.", 40, Palette.Ink.WithAlpha(0.7f), UiBuilder.Top, new Vector2(0, 580), new Vector2(820, 70));
        note.Outline = false;
        note.Bold = false;
        UiBuilder.Button(card.GameObject, MenuButton, "MENU", ButtonStyle.Primary, UiBuilder.Bottom, new Vector2(0, -64), new Vector2(560, 160), table.MainMenu, Key.Escape);

        // Built after the card so that it draws over it, then switched off; the table holds the
        // reference through which it can be shown.
        var loading = UiBuilder.Screen(canvas, "Loading", Palette.Ink).GameObject;
        UiBuilder.Fill(loading, "LoadingText", "LOADING...", 90, Color.White);
        loading.SetActive(false);
        table.loading = loading;
    }

    /// <summary>
    /// The box is 1.3 times the text size, which keeps the rows apart: size 100 at y 230 ends at
    /// 360, before the next at 370, and size 64 there ends at 453.2, before 460.
    /// </summary>
    static UIText Caption(GameObject card, string name, float size, Color color, float y)
    {
        var text = UiBuilder.Label(card, name, "", size, color, UiBuilder.Top, new Vector2(0, y), new Vector2(820, size * 1.3f));
        text.Outline = false;
        return text;
    }
}
