using Trials.Game.Scenes;
using Trials.Platform.Services;

namespace Trials.Game.Levels.FinalFight;

/// <summary>
/// Plays the final fight as a player would: a tap (or Space) to run, a drag (or the arrow keys) toward the food
/// ahead, and a kick as soon as the kick button shows. To lose, it never kicks; played on for ever, it sometimes
/// hesitates too long at the kick.
/// </summary>
public sealed class FinalFightPilot : Autopilot
{
    // Close enough across the lane to meet the food.
    const float Aim = 0.25f;
    // Drag per frame for each metre still to go, and at most, in canvas units: a steady thumb.
    const float DragGain = 30f;
    const float MostDragPerFrame = 12f;
    const float LongestHesitation = 4f;
    static readonly Vector2 DragHome = new(540f, 1300f);
    const float DragMargin = 120f;

    /// <summary>Plays with the keyboard instead of the mouse.</summary>
    public bool UseKeys;

    bool began;
    bool pointerDown;
    bool tapped;
    Key? keyTapped;
    double fightSeen = -1;
    float hesitation;
    bool kicked;

    protected override void Drive(Engine engine)
    {
        if (keyTapped is { } up)
        {
            Key(engine, up, false);
            keyTapped = null;
        }
        if (tapped)
        {
            Pointer(engine, engine.Input.PointerPosition, false);
            tapped = false;
            return;
        }
        if (Busy) return;
        if (!began)
        {
            began = true;
            if (Goal == PilotGoal.Endless)
            {
                UseKeys = engine.CosmeticRandom.Value < 0.5f;
                hesitation = engine.CosmeticRandom.Range(0f, LongestHesitation);
            }
        }
        var ads = engine.Ads;
        if (ads.InterstitialOpen)
        {
            Lift(engine);
            if (ads.CanClose) Tap(engine, HouseAds.CloseRect(engine.Interface.CanvasSize).Center);
            return;
        }
        if (RoundOver(engine))
        {
            Lift(engine);
            ReleaseKeys(engine);
            if (Goal == PilotGoal.Endless && !Click(engine, "nextlvl")) Click(engine, "btn_retry");
            return;
        }
        if (CanClick(engine, "btnstart"))
        {
            if (UseKeys) TapKey(engine, Trials.Platform.Input.Key.Space);
            else Click(engine, "btnstart");
            return;
        }
        if (CanClick(engine, FinalHud.KickButton))
        {
            Lift(engine);
            ReleaseKeys(engine);
            Fight(engine);
            return;
        }
        var player = engine.Scene!.FindFirst<endplayerctr>();
        if (player != null) Steer(engine, player.FoodAhead);
    }

    void Fight(Engine engine)
    {
        if (kicked || Goal == PilotGoal.Lose) return;
        double now = engine.Time.Now;
        if (fightSeen < 0) fightSeen = now;
        if (now - fightSeen < hesitation) return;
        kicked = true;
        if (UseKeys) TapKey(engine, FinalHud.KickKey);
        else Click(engine, FinalHud.KickButton);
    }

    void Steer(Engine engine, float? offset)
    {
        float off = offset ?? 0f;
        int want = off > Aim ? 1 : off < -Aim ? -1 : 0;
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
        float x = at.X + Math.Clamp(off * DragGain, -MostDragPerFrame, MostDragPerFrame);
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

    void Tap(Engine engine, Vector2 at)
    {
        Pointer(engine, at, true);
        tapped = true;
    }

    void TapKey(Engine engine, Key key)
    {
        Key(engine, key, true);
        keyTapped = key;
    }

    public override bool RoundOver(Engine engine) => CanClick(engine, "nextlvl") || CanClick(engine, "btn_retry");

    public override bool Won(Engine engine) => CanClick(engine, "nextlvl");
}
