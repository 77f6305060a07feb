/*
 * Assembles the finish line in one call: a trigger volume across the field, a confetti effect with
 * a separate marker object for its place, and the Finish component wired to the player, run
 * control, timer and finish screen.
 */
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.DollRun;

/// <summary>The trigger across the field at the finish line, its confetti, the win sound and the finish screen it opens.</summary>
public static class FinishLineKit
{
    static readonly Color[] ConfettiColours = [.. ParticleColours.Confetti, Color.White];

    /// <summary>
    /// Needs at least four entries in players, since indexes 0 to 3 are read without a check.
    /// </summary>
    public static Finish Build(Scene scene, FieldLayout layout, PlayerKit[] players, PlayerKit player, RunControl control, GameObject timerObject, FinishHud screen)
    {
        var line = scene.Create("FinishTrigger");
        line.Transform.Position = new Vector3(0, 0, layout.FinishZ);
        var volume = line.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(layout.Width, 4f, 1.2f);
        // Half the 4-unit height, so the volume stands on y 0 and reaches y 4; in depth it covers
        // FinishZ ± 0.6.
        volume.Center = new Vector3(0, 2f, 0);

        var spot = scene.Create("KonfetiKonum");
        spot.Transform.Position = new Vector3(0, 6f, layout.FinishZ + 1f);
        var confetti = Particles.Confetti(scene, "Konfeti", null, Vector3.Zero,
            new ConfettiFall(900, 420, 60f, 3.2f, 11f, 0.55f, -5f, 1.1f, 0.16f, new Vector3(layout.Width * 0.6f, 0.5f, 1f)), ConfettiColours);

        var finish = line.AddComponent<Finish>();
        finish.konfeti = confetti;
        finish.konfetiKonum = spot;
        // PlayerInPlay finds this component by comparing this body with the outgoing character's,
        // so it must start as the body of the one in play.
        finish.karakter = player.Body;
        finish.finish = screen.Panel;
        finish.Win = SoundBank.AddSource(line, "win", 0.9f);
        finish.anim2 = Controllers.Celebrate;
        finish.script = control;
        finish.timeleftt = timerObject;
        (finish.karakter1, finish.karakter2, finish.karakter3, finish.karakter4) = (players[0].Root, players[1].Root, players[2].Root, players[3].Root);
        finish.image1 = control.Background;
        finish.image2 = control.Handle;
        return finish;
    }
}
