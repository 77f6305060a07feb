using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.DollRun;

/// <summary>The giant doll with her turn cycle wired to the players, the run control, the signs and her sounds.</summary>
public static class DollKit
{
    public static Baby Build(Scene scene, Vector3 at, float variant, PlayerKit[] players, RunControl control, DollRunHud hud)
    {
        var root = DollBuilder.Build(scene, "Doll", out var face);
        root.Transform.Position = at;
        var doll = root.AddComponent<Baby>();
        var look = root.AddComponent<DollLook>();
        look.Doll = doll;
        look.Face = face;

        var sounds = scene.Create("DollSounds", root);
        doll.ses1 = SoundBank.AddSource(sounds, "run_music", 0.15f, loop: true, music: true);
        doll.ses2 = SoundBank.AddSource(sounds, "doll_song", 0.15f, loop: true);
        doll.ses3 = SoundBank.AddSource(sounds, "warning", 0.6f, loop: true);
        // Not with the music: the menu silences the doll's music, never the shots at the crowd dashing under it.
        doll.gun = SoundBank.AddSource(scene.Create("Gunshot", root), "gunshot", 1f);
        doll.ses1.PlayOnEnable = doll.ses2.PlayOnEnable = true;

        doll.Hangisi = variant;
        doll.script = control;
        doll.image1 = control.Background;
        doll.image2 = control.Handle;
        doll.anim2 = Controllers.Shot;
        doll.failed = hud.Failed;
        doll.RedText = hud.RedText;
        doll.GreenText = hud.GreenText;
        (doll.karakter1, doll.karakter2, doll.karakter3, doll.karakter4) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);
        (doll.kCollider, doll.kCollider2, doll.kCollider3, doll.kCollider4) = (players[0].Upright, players[1].Upright, players[2].Upright, players[3].Upright);
        (doll.boxCollider, doll.boxCollider2, doll.boxCollider3, doll.boxCollider4) = (players[0].Lying, players[1].Lying, players[2].Lying, players[3].Lying);
        return doll;
    }
}
