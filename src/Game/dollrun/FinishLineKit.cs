/*
 * Builds the finish line from separate scene objects and wires them into a Finish component, which
 * does the work at run time. The line object carries the trigger box, the win sound and that
 * component, while the confetti waits inactive until Finish moves it to its spot and switches it
 * on. The players, run control, timer and finish screen must already exist.
 */
using Trials.Game.Scenes.Builders;
using Trials.Game.Scenes.Sound;

namespace Trials.Game.DollRun;

/// <summary>The trigger across the field at the finish line, its confetti, the win sound and the finish screen it opens.</summary>
public static class FinishLineKit
{
    static readonly Color[] ConfettiColours = [.. ParticleColours.Confetti, Color.White];

    public static Finish Build(Scene scene, FieldLayout layout, PlayerKit[] players, PlayerKit player, RunControl control, GameObject timerObject, FinishHud screen)
    {
        var line = scene.Create("FinishTrigger");
        line.Transform.Position = new Vector3(0, 0, layout.FinishZ);
        var volume = line.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Centred 2 up and 4 high, the box spans heights 0 to 4; at 1.2 deep it reaches 0.6 either
        // side of FinishZ.
        volume.Size = new Vector3(layout.Width, 4f, 1.2f);
        volume.Center = new Vector3(0, 2f, 0);

        var spot = scene.Create("KonfetiKonum");
        spot.Transform.Position = new Vector3(0, 6f, layout.FinishZ + 1f);
        var confetti = scene.Create("Konfeti");
        var burst = confetti.AddComponent<ParticleEmitter>();
        burst.Capacity = 900;
        burst.BurstOnEnable = 420;
        burst.Rate = 60f;
        burst.Lifetime = 3.2f;
        burst.Speed = 11f;
        burst.Spread = 0.55f;
        burst.Gravity = new Vector3(0, -5f, 0);
        burst.Drag = 1.1f;
        burst.Size = 0.16f;
        burst.Area = new Vector3(layout.Width * 0.6f, 0.5f, 1f);
        burst.Shape = ParticleShape.Flake;
        burst.FloorY = 0.03f;
        burst.Palette = ConfettiColours;
        confetti.SetActive(false);

        var finish = line.AddComponent<Finish>();
        finish.konfeti = confetti;
        finish.konfetiKonum = spot;
        // PlayerInPlay hands this over to a new character only if it equals the outgoing one's
        // body, so it must start as the body in play.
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
