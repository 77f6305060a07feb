using Trials.Game.Scenes;
using Trials.Game.Scenes.Kits;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// Plays the final fight as a player would: a tap (or Space) to run, a drag (or the arrow keys) toward the food
/// ahead, and a kick as soon as the kick button shows. A round it means to lose, it never kicks.
/// </summary>
public sealed class FinalFightPilot : LevelPilot
{
    // Close enough across the lane to meet the food.
    const float Aim = 0.25f;
    // Drag per frame for each metre still to go, and at most, in canvas units: a steady thumb.
    const float DragGain = 30f;
    const float MostDragPerFrame = 12f;
    const float DragMargin = 120f;
    static readonly Vector2 DragHome = new(540f, 1300f);

    /// <summary>Plays with the keyboard instead of the mouse.</summary>
    public bool UseKeys;

    bool pointerDown;
    bool kicked;
    Key? tappedKey;

    protected override void Drive(Engine engine)
    {
        if (tappedKey is { } key)
        {
            Key(engine, key, false);
            tappedKey = null;
        }
        if (UseKeys && CanClick(engine, LevelPanels.StartButton))
        {
            TapKey(engine, Trials.Platform.Input.Key.Space);
            return;
        }
        if (RoundOver(engine)) Lift(engine);
        base.Drive(engine);
    }

    protected override void Run(Engine engine)
    {
        if (CanClick(engine, FinalHud.KickButton))
        {
            Lift(engine);
            ReleaseKeys(engine);
            if (kicked || !PlaysToWin) return;
            kicked = true;
            if (UseKeys) TapKey(engine, FinalHud.KickKey);
            else Click(engine, FinalHud.KickButton);
            return;
        }
        if (engine.Scene!.FindFirst<endplayerctr>() is { } player) Steer(engine, player.FoodAhead ?? 0f);
    }

    void Steer(Engine engine, float offset)
    {
        int want = offset > Aim ? 1 : offset < -Aim ? -1 : 0;
        if (UseKeys)
        {
            Key(engine, Trials.Platform.Input.Key.Right, want > 0);
            Key(engine, Trials.Platform.Input.Key.Left, want < 0);
            return;
        }
        if (want == 0)
        {
            Lift(engine);
            return;
        }
        if (!pointerDown)
        {
            Pointer(engine, DragHome, true);
            pointerDown = true;
            return;
        }
        var at = engine.Input.PointerPosition;
        float x = at.X + Math.Clamp(offset * DragGain, -MostDragPerFrame, MostDragPerFrame);
        // Out of room on the screen: lift the thumb and put it down again in the middle.
        if (x < DragMargin || x > engine.Interface.CanvasSize.X - DragMargin) Lift(engine);
        else Pointer(engine, at with { X = x }, true);
    }

    void Lift(Engine engine)
    {
        if (!pointerDown) return;
        Pointer(engine, engine.Input.PointerPosition, false);
        pointerDown = false;
    }

    void TapKey(Engine engine, Key key)
    {
        Key(engine, key, true);
        tappedKey = key;
    }
}
