/*
 * Builds the power bar and the fight panel on a canvas of their own and hands back, as Parts, the
 * pieces that other code drives. FinalFightLevel gives the bar and panel to the player's
 * component, and the same two plus the pill to FightCues, which reads the bar's fill and scales
 * the pill. The player must exist before Build runs, because the kick button is bound to its
 * kicking method.
 */
using Trials.Game.Scenes.Behaviours;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Levels.FinalFight;

/// <summary>The final fight's own interface, under the level's cards: the power bar that food fills, and the fight panel with its kick button.</summary>
public static class FinalHud
{
    /// <summary>
    /// Also the object's name, by which FinalFightPilot finds the button, so both must keep using
    /// this constant.
    /// </summary>
    public const string KickButton = "btnkick";
    public const Key KickKey = Key.Space;
    const float BannerSeconds = 1.6f;

    static readonly Color Track = Color.FromHex(0x1f2a44, 0.55f);

    public sealed record Parts(UIImage PowerBar, UIImage PowerPill, GameObject FightPanel);

    public static Parts Build(Scene scene, endplayerctr player)
    {
        // Beneath the level's canvas, so the start, win and lose cards cover it.
        var canvas = UiBuilder.Canvas(scene, "FightCanvas", sortOrder: -1);

        var pill = UiBuilder.Panel(canvas, "PowerPill", UiBuilder.TopRight, new Vector2(-36, 60), new Vector2(620, 110), Palette.Panel);
        // Half the height of 110, which makes the ends full half circles; the track does the same
        // with 23 of 46.
        pill.CornerRadius = 55;
        UiBuilder.Icon(pill.GameObject, "PowerIcon", ImageShape.IconStar, Palette.Gold, new Vector2(0, 0.5f), new Vector2(22, 0), 78).Shadow = true;
        var caption = UiBuilder.Label(pill.GameObject, "PowerLabel", "POWER", 38, Palette.Ink, new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(150, 60));
        caption.Outline = false;
        var track = UiBuilder.Panel(pill.GameObject, "PowerTrack", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(330, 46), Track, shadow: false);
        track.CornerRadius = 23;
        // The size is zero because Stretch, next, fits the fill to its track.
        var power = UiBuilder.Panel(track.GameObject, "PowerFill", UiBuilder.Centre, Vector2.Zero, Vector2.Zero, Palette.Gold, shadow: false);
        power.Stretch();
        power.CornerRadius = 23;
        // Starts empty: FightCues takes its first reading from here and treats a later rise as
        // food eaten.
        power.FillAmount = 0f;

        var fight = scene.Create("FightPanel", canvas).AddComponent<UIRect>();
        fight.Stretch();
        var banner = UiBuilder.Panel(fight.GameObject, "FightBanner", UiBuilder.Top, new Vector2(0, 230), new Vector2(560, 120), Palette.Danger);
        banner.CornerRadius = 60;
        UiBuilder.Fill(banner.GameObject, "FightLabel", "FIGHT!", 76, Color.White);
        banner.GameObject.AddComponent<Pulse>().Amount = 0f;
        banner.GameObject.AddComponent<ShowFor>().Seconds = BannerSeconds;

        // A big round button within the thumb's reach, clear of the banner ad.
        var face = UiBuilder.Panel(fight.GameObject, KickButton, UiBuilder.Bottom, new Vector2(0, -250), new Vector2(340, 340), Palette.Danger);
        face.Shape = ImageShape.Circle;
        face.Outline = Color.White.WithAlpha(0.9f);
        UiBuilder.AddButton(face, player.kicking, KickKey);
        UiBuilder.Label(face.GameObject, "KickLabel", "KICK", 92, Color.White, UiBuilder.Centre, new Vector2(0, -18), new Vector2(300, 110));
        var key = UiBuilder.Label(face.GameObject, "KickKey", "", 34, Color.White.WithAlpha(0.85f), UiBuilder.Centre, new Vector2(0, 62), new Vector2(240, 50));
        // The text comes from KickKey, here "{Space}", so the prompt follows the binding if the
        // key changes.
        UiBuilder.NamingKeys(key, "{" + KickKey + "}", upper: true);
        key.Outline = false;
        // Must start hidden: FightCues sounds the gong on the first frame it finds this panel
        // active, and the pilot takes a clickable kick button to mean the run is over.
        fight.GameObject.SetActive(false);
        return new Parts(power, pill, fight.GameObject);
    }
}
