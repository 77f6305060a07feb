/*
 * Builds the play controls under the given panel and returns the three objects a level drives. The
 * song bar starts empty and the green flash starts hidden, so the level has to fill the one and
 * activate the other. The joystick is given its ring and knob images once both exist.
 */
using Trials.Game.Scenes.Parts;
using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Kits;

/// <summary>The doll-run level's play controls: the song bar that fills while she sings, the green flash, and the joystick.</summary>
public sealed record Level1Hud(GameObject SongBar, GameObject Green, Joystick Joystick)
{
    const float StickDiameter = 360f;

    public static Level1Hud Build(GameObject panel)
    {
        var track = UiBuilder.Panel(panel, "SongTrack", UiBuilder.Top, new Vector2(0, 300), new Vector2(760, 56), Color.White.WithAlpha(0.85f));
        track.CornerRadius = 28;
        // The fill is 20 narrower and 18 lower than its track, leaving a thin rim. Only this inner
        // object is returned as SongBar, so hiding it leaves the track in view.
        var fill = UiBuilder.Panel(track.GameObject, "SongBar", UiBuilder.Centre, Vector2.Zero, new Vector2(740, 38), Palette.Danger, shadow: false);
        fill.CornerRadius = 19;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var green = UiBuilder.Panel(panel, "GreenLight", UiBuilder.Centre, new Vector2(0, -420), new Vector2(640, 150), Palette.Primary);
        green.CornerRadius = 75;
        UiBuilder.Fill(green.GameObject, "GreenLightLabel", "GREEN LIGHT", 84, Color.White);
        green.GameObject.AddComponent<Pulse>();
        green.GameObject.AddComponent<Level1Flash>();
        // Activating the object later restarts Level1Flash's timer through OnEnable, and it then
        // hides itself again; the label, being a child, goes with it.
        green.GameObject.SetActive(false);

        var stick = panel.Scene.Create("Joystick", panel).AddComponent<Joystick>();
        stick.AnchorMin = stick.AnchorMax = stick.Pivot = UiBuilder.Bottom;
        stick.Position = new Vector2(0, -260);
        stick.Size = new Vector2(StickDiameter, StickDiameter);
        // This comes to 122.4 against a ring radius of 180; being a share of the diameter, it
        // follows any resizing.
        stick.HandleRange = StickDiameter * 0.34f;
        var ring = UiBuilder.Panel(stick.GameObject, "StickRing", UiBuilder.Centre, Vector2.Zero, new Vector2(StickDiameter, StickDiameter), Color.White.WithAlpha(0.3f), shadow: false);
        ring.Shape = ImageShape.Circle;
        ring.Outline = Color.White.WithAlpha(0.9f);
        // Created after the ring so that it is drawn on top of it.
        var knob = UiBuilder.Panel(stick.GameObject, "StickKnob", UiBuilder.Centre, Vector2.Zero, new Vector2(StickDiameter * 0.4f, StickDiameter * 0.4f), Color.White);
        knob.Shape = ImageShape.Circle;
        stick.Background = ring;
        stick.Handle = knob;
        return new Level1Hud(fill.GameObject, green.GameObject, stick);
    }
}
