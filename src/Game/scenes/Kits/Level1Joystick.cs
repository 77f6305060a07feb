using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Kits;

/// <summary>The doll-run level's on-screen joystick at the bottom of the gameplay panel: a ring to drag in and a knob.</summary>
public static class Level1Joystick
{
    const float Diameter = 360f;

    public static Joystick Build(GameObject panel)
    {
        var stick = panel.Scene.Create("Joystick", panel).AddComponent<Joystick>();
        stick.AnchorMin = stick.AnchorMax = stick.Pivot = UiBuilder.Bottom;
        // Clear of the house banner along the bottom edge.
        stick.Position = new Vector2(0, -300);
        stick.Size = new Vector2(Diameter, Diameter);
        stick.HandleRange = Diameter * 0.34f;
        var ring = UiBuilder.Panel(stick.GameObject, "StickRing", UiBuilder.Centre, Vector2.Zero, new Vector2(Diameter, Diameter), Color.White.WithAlpha(0.3f), shadow: false);
        ring.Shape = ImageShape.Circle;
        ring.Outline = Color.White.WithAlpha(0.9f);
        var knob = UiBuilder.Panel(stick.GameObject, "StickKnob", UiBuilder.Centre, Vector2.Zero, new Vector2(Diameter * 0.4f, Diameter * 0.4f), Color.White);
        knob.Shape = ImageShape.Circle;
        stick.Background = ring;
        stick.Handle = knob;
        return stick;
    }
}
