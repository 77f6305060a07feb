using Trials.Game.Scenes;
using Trials.Game.State;

namespace Trials.Game.Records;

/// <summary>A round that has just ended: its level, whether it was won, how long it took (when it got under way) and the mission it was.</summary>
public readonly record struct FinishedRound(string Level, bool Won, double? Seconds, int Mission);

/// <summary>
/// Watches the live game for the records, once a frame: each round's end as its scene's autopilot sees it, and
/// the coins the player gains in either world. A round's clock starts when the player first moves in a race, or
/// first touches a control elsewhere, so time spent on a start card or a menu does not count.
/// </summary>
public sealed class RoundWatch
{
    // A race has begun once the player stands this far from where it stood when the scene began.
    const float StartDistance = 0.05f;

    Autopilot pilot = new IdlePilot();
    Scene? scene;
    bool over;
    double? startedAt;
    Vector3 standing;
    GameObject? runner;
    int? coins, challengeCoins;

    /// <summary>The level of the scene on show at the last poll; null for one that keeps no record.</summary>
    public string? Level { get; private set; }

    /// <summary>The scaled game time when the round under way started; null before it has.</summary>
    public double? StartedAt => startedAt;

    /// <summary>Coins gained since the last call (spending is not counted against them).</summary>
    public long TakeCoinsGained(Engine engine)
    {
        return Gain(ref coins, engine.Prefs.GetInt(SaveKeys.Coins)) + Gain(ref challengeCoins, engine.Prefs.GetInt(SaveKeys.Coin));
    }

    static long Gain(ref int? last, int now)
    {
        long gained = last is int before && now > before ? (long)now - before : 0;
        last = now;
        return gained;
    }

    /// <summary>After each frame: the round that ended in it, if one did.</summary>
    public FinishedRound? Poll(Engine engine)
    {
        var shown = engine.Scene;
        if (shown == null) return null;
        if (shown != scene)
        {
            scene = shown;
            pilot = GameScenes.AutopilotFor(shown.Name);
            over = false;
            startedAt = null;
            runner = null;
        }
        // An ad over the end card hides it for a while; the round has not ended twice.
        if (engine.Ads.OnScreen != null) return null;
        string? level = Level = RecordLevels.Of(engine);
        if (level == null) return null;
        if (!pilot.RoundOver(engine))
        {
            if (over)
            {
                // A retry in the same scene: a new round.
                over = false;
                startedAt = null;
                runner = null;
            }
            if (startedAt == null && Started(engine, level)) startedAt = engine.Time.Now;
            return null;
        }
        if (over) return null;
        over = true;
        double? seconds = startedAt is double at ? engine.Time.Now - at : null;
        return new FinishedRound(level, pilot.Won(engine), seconds, RecordLevels.MissionOf(engine));
    }

    bool Started(Engine engine, string level)
    {
        if (!RecordLevels.Races.Contains(level)) return engine.Input.PointerHeld || engine.Input.Stick != Vector2.Zero || AnyKeyHeld(engine.Input);
        if (engine.Scene!.FindWithTag("Player") is not { } player) return false;
        var at = player.Transform.Position;
        // The shop hands the tag to another character: that one starts from where it stands.
        if (player != runner) (runner, standing) = (player, at);
        return Vector3.Distance(at, standing) > StartDistance;
    }

    static readonly Key[] Keys = Enum.GetValues<Key>();

    static bool AnyKeyHeld(InputState input)
    {
        foreach (var key in Keys)
            if (input.IsKeyHeld(key)) return true;
        return false;
    }
}
