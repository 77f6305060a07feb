using Trials.Game.Scenes;
using Trials.Platform.Services;
using Keys = Trials.Platform.Input.Key;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// Plays the kick fight with the keys: walks into the nearest rival and kicks it with Space until it falls, then
/// the next. A round it means to lose, it walks into the crowd and never kicks. Closes the interstitials and, in
/// endless play, moves on through the win and lose cards.
/// </summary>
public sealed class KickPilot : Autopilot
{
    // Endless play loses one round in this many on purpose, so the losing paths are played too.
    const int EndlessLoseEvery = 4;
    // Near enough that the bodies touch and the rival becomes the one the kick hits.
    const float Touching = 2f * FighterKit.BodyRadius + 0.25f;
    // A kicking loop follows its rival once it drifts this far, well inside the kick's reach.
    const float Drifting = lvl2playerctr.KickReach - 0.3f;

    // Counts endless rounds across loads: every load brings a fresh pilot.
    static int rounds;

    bool? toWin;
    bool closingAd;
    bool kickHeld;

    /// <summary>Whether this round is played to a win, settled on its first use.</summary>
    bool ToWin => toWin ??= Goal switch
    {
        PilotGoal.Win => true,
        PilotGoal.Lose => false,
        _ => ++rounds % EndlessLoseEvery != 0,
    };

    public override bool Won(Engine engine) => CanClick(engine, "nextlvl");
    public override bool RoundOver(Engine engine) => Won(engine) || CanClick(engine, "btn_retry");

    protected override void Drive(Engine engine)
    {
        if (CloseAd(engine) || Busy) return;
        if (RoundOver(engine))
        {
            ReleaseKeys(engine);
            if (Goal == PilotGoal.Endless) Click(engine, Won(engine) ? "nextlvl" : "btn_retry");
            return;
        }
        if (Click(engine, "btnstart")) return;
        var player = engine.Scene!.FindFirst<lvl2playerctr>();
        if (player is not { GmRun: true, die: false, win: false } || player.Rival is not { } rival)
        {
            ReleaseKeys(engine);
            return;
        }
        var offset = rival - player.Transform.Position;
        offset.Y = 0f;
        float distance = offset.Length();
        bool kicking = player.stay;
        bool close = distance <= Touching || (kicking && distance <= Drifting);
        if (!close) Steer(engine, offset / MathF.Max(distance, 1e-4f));
        else
        {
            Steer(engine, Vector3.Zero);
            // Tap the kick key: a press only counts as it goes down.
            kickHeld = ToWin && !kickHeld && !kicking;
            Key(engine, Keys.Space, kickHeld);
        }
    }

    void Steer(Engine engine, Vector3 way)
    {
        const float lean = 0.38f;
        Key(engine, Keys.W, way.Z > lean);
        Key(engine, Keys.S, way.Z < -lean);
        Key(engine, Keys.D, way.X > lean);
        Key(engine, Keys.A, way.X < -lean);
    }

    /// <summary>Presses an interstitial's close control once it shows, and lets go the next frame.</summary>
    bool CloseAd(Engine engine)
    {
        if (closingAd)
        {
            Pointer(engine, engine.Input.PointerPosition, false);
            closingAd = false;
            return true;
        }
        if (!engine.Ads.InterstitialOpen) return false;
        ReleaseKeys(engine);
        if (engine.Ads.CanClose)
        {
            Pointer(engine, HouseAds.CloseRect(engine.Interface.CanvasSize).Center, true);
            closingAd = true;
        }
        return true;
    }
}
