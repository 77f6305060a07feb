/*
 * Lays out a ring and a knob on the canvas and hands both to a RunControl, along with the sound
 * object it is to work; the whole control scales with one diameter.
 */
using Trials.Game.DollRun;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Kits;

/// <summary>The on-screen run control at the bottom of the screen: a ring to drag in and a knob.</summary>
public static class RunControlKit
{
    public const float Diameter = 380f;

    public static RunControl Build(GameObject canvas, GameObject runningSound)
    {
        var scene = canvas.Scene;
        var control = scene.Create("RunControl", canvas).AddComponent<RunControl>();
        control.AnchorMin = control.AnchorMax = control.Pivot = UiBuilder.Bottom;
        control.Position = new Vector2(0, -170);
        control.Size = new Vector2(Diameter, Diameter);
        // Tied to the ring's size: 380 * 0.34 = 129.2, against a ring radius of 190.
        control.HandleRange = Diameter * 0.34f;

        var ring = UiBuilder.Panel(control.GameObject, "Ring", UiBuilder.Centre, Vector2.Zero, new Vector2(Diameter, Diameter), Color.White.WithAlpha(0.28f), shadow: false);
        ring.Shape = ImageShape.Circle;
        ring.Outline = Color.White.WithAlpha(0.85f);
        var knob = UiBuilder.Panel(control.GameObject, "Knob", UiBuilder.Centre, Vector2.Zero, new Vector2(Diameter * 0.42f, Diameter * 0.42f), Color.White.WithAlpha(0.95f));
        knob.Shape = ImageShape.Circle;

        control.Background = ring;
        control.Handle = knob;
        control.RunningSound = runningSound;
        // SampleScene's footsteps source plays on enable, so the object is switched off here to
        // keep it silent until something activates it.
        runningSound.SetActive(false);
        return control;
    }
}
