using Trials.Game.Scenes;
using Keys = Trials.Platform.Input.Key;

namespace Trials.Game.Levels.KickFight;

/// <summary>
/// Plays the kick fight with the keys: walks into the rival the fighter would fight and kicks it with Space until it
/// falls, then the next. A round it means to lose, it walks into the crowd and never kicks.
/// </summary>
public class KickPilot : LevelPilot
{
    // Near enough that the bodies touch and the rival becomes the one the kick hits.
    const float Touching = FighterKit.Touching + 0.25f;
    // A kicking loop follows its rival once it drifts this far, well inside the kick's reach.
    const float Drifting = lvl2playerctr.KickReach - 0.3f;
    // How far off an axis the way must lean before its key is held: eight ways round.
    const float Lean = 0.38f;

    bool kickHeld;

    protected override void Run(Engine engine)
    {
        var player = engine.Scene!.FindFirst<lvl2playerctr>();
        if (player is not { GmRun: true, die: false, win: false } || Target(player) is not { } rival)
        {
            ReleaseKeys(engine);
            return;
        }
        var offset = rival - player.Transform.Position;
        offset.Y = 0f;
        float distance = offset.Length();
        bool kicking = player.stay;
        if (distance > Touching && !(kicking && distance <= Drifting))
        {
            Steer(engine, offset / distance);
            return;
        }
        if (!MayKick(player))
        {
            // A step back ends a kicking loop; then it waits, close by, for its moment.
            Steer(engine, kicking ? -offset / MathF.Max(distance, 1e-3f) : Vector3.Zero);
            kickHeld = false;
            Key(engine, Keys.Space, false);
            return;
        }
        Steer(engine, Vector3.Zero);
        // Tap the kick key: a press counts only as it goes down.
        kickHeld = PlaysToWin && !kickHeld && !kicking;
        Key(engine, Keys.Space, kickHeld);
    }

    /// <summary>Whether a kick now would land, as a player reads it off the rival; in the kick fight always.</summary>
    protected virtual bool MayKick(lvl2playerctr player) => true;

    /// <summary>Where the player heads next, to kick whoever stands there: the fighter it would fight.</summary>
    protected virtual Vector3? Target(lvl2playerctr player) => player.Rival;

    void Steer(Engine engine, Vector3 way)
    {
        Key(engine, Keys.W, way.Z > Lean);
        Key(engine, Keys.S, way.Z < -Lean);
        Key(engine, Keys.D, way.X > Lean);
        Key(engine, Keys.A, way.X < -Lean);
    }
}
