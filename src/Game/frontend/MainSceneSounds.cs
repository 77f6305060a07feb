/*
 * One static table describes these sounds as data, each row pairing a name with its source from
 * Effects, Melodies or Ambience, a level, and optionally a loop flag and a caption.
 */
using Trials.Game.Scenes;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.Frontend;

/// <summary>The main scene's own sounds: the doll run's music, song, warning and shot, the bridge, the weather, the menu and the shop.</summary>
static class MainSceneSounds
{
    /// <summary>
    /// Footsteps, rain and both music rows set Loop because they must last as long as their
    /// situation does. Captions sit on the gunshot, song, warning and countdown cues.
    /// </summary>
    public static readonly SoundRecipe[] Recipes =
    {
        new("gunshot", Effects.Gunshot, SoundBank.EffectPeak) { Caption = "[gunshot]" },
        new("glass_crash", Effects.GlassCrash, SoundBank.EffectPeak),
        new("fall", Effects.Fall, 0.8f),
        new("doll_song", Melodies.DollSong, 0.7f) { Caption = "♪ the doll sings with her back turned ♪" },
        new("footsteps", Ambience.Footsteps, 0.7f, Loop: true),
        new("rain", Ambience.Rain, 0.4f, Loop: true),
        new("menu_music", Melodies.Menu, SoundBank.MusicPeak, Loop: true),
        new("run_music", Melodies.Run, SoundBank.MusicPeak, Loop: true),
        new("warning", Effects.Warning, 0.8f) { Caption = "[warning tone: the doll turns to watch]" },
        new("countdown", Effects.Countdown, 0.7f) { Caption = "[countdown beep]" },
        new("go", Effects.Go, 0.8f) { Caption = "[go!]" },
        new("buy", Effects.Buy, 0.8f),
        new("error", Effects.Error, 0.7f),
    };
}
