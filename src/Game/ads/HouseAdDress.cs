/*
 * Holds the single shared look of the house ads, built once when the class is initialised: a set
 * of colours followed by four creatives, each pairing a piece of art with a title, a line of text
 * and directions to that mode in the menu.
 */
using Trials.Game.LevelFramework;
using Trials.Game.Scenes;
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Ads;

/// <summary>What our house ads show: this game's own modes, in the game's colours. Nothing outside the game is advertised.</summary>
public static class HouseAdDress
{
    /// <summary>
    /// The colours go in by position, so two swapped ones of the same type still compile. In the
    /// last creative the title, the line and Count all draw on NumberedLevels, which keeps words
    /// and number in step when levels are added.
    /// </summary>
    public static readonly HouseAdLook Look = new(Palette.Teal, Palette.Ink, Palette.Gold, Palette.Pink,
        FieldBuilder.Sand, CharacterLook.Sunflower, Color.FromHex(0xf1c7a1), CharacterLook.Navy,
        [
            new HouseAdCreative(HouseAdArt.Field, "RED LIGHT, GREEN LIGHT", "Run when she sings. Freeze when she looks.", "PLAY IT FROM THE MENU"),
            new HouseAdCreative(HouseAdArt.Glass, "GLASS BRIDGE", "Only some panels hold. Choose well.", "PLAY, THEN GLASS BRIDGE"),
            new HouseAdCreative(HouseAdArt.Missions, "MISSIONS", "Twenty missions. Clear the yard.", "MISSIONS, IN THE MENU"),
            new HouseAdCreative(HouseAdArt.Challenges, $"{NumberWords.Of(GameScenes.NumberedLevels).ToUpperInvariant()} CHALLENGES",
                $"{NumberWords.Capital(GameScenes.NumberedLevels)} trials. {NumberWords.Capital(UiManager.Chances)} chances.", "CHALLENGES, IN THE MENU")
            {
                Count = GameScenes.NumberedLevels,
            },
        ]);
}
