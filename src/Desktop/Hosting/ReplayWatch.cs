using System.Reflection;
using Trials.Platform.Replays;
using Trials.Platform.Timing;

namespace Trials.Desktop.Hosting;

/// <summary>
/// A replay on show in the window: its player, a pause of its own, fast-forward and seeking, and the live game's
/// class-wide state to give back. It opens at the round's start: what came before (menus, claims, an ad) is played
/// through unseen, a window frame's worth of work at a time.
/// </summary>
sealed class ReplayWatch
{
    /// <summary>Recorded frames played for each window frame while fast-forwarding, and at most while skipping.</summary>
    public const int FastFactor = 4, SkipBudget = 240;
    /// <summary>How far one seek key moves, seconds of the run.</summary>
    public const double SeekSeconds = 5;

    readonly Func<ReplayPlayer> restart;
    readonly Func<Engine, bool> roundUnderway;
    readonly StaticState? liveState;
    // While set, frames are played unseen until the run's clock reaches it (or the round begins, at the opening).
    double? skipTo;
    bool opening;

    /// <param name="restart">Makes a fresh player of the same run from its start, for seeking back.</param>
    /// <param name="roundUnderway">Whether the round has begun in the replay's engine; the replay opens there.</param>
    public ReplayWatch(Func<ReplayPlayer> restart, StaticState? liveState, Func<Engine, bool>? roundUnderway = null, ReplayPlayer? first = null)
    {
        this.restart = restart;
        this.liveState = liveState;
        this.roundUnderway = roundUnderway ?? (static _ => true);
        Player = first ?? restart();
        Clock = (0, Player.Replay.Seconds);
        opening = true;
        skipTo = double.PositiveInfinity;
    }

    /// <summary>
    /// A replay of <paramref name="run"/> over the live game, whose class-wide state is taken first: the replay's
    /// scene sets the game's <c>instance</c> references to objects of its own.
    /// </summary>
    public static ReplayWatch OverLiveGame(Replay run, SceneList scenes, Assembly gameCode, Action<Engine> prepare, Func<Engine, bool> roundUnderway)
    {
        var live = StaticState.Take(gameCode);
        return new ReplayWatch(() => new ReplayPlayer(run, scenes, prepare), live, roundUnderway);
    }

    public ReplayPlayer Player { get; private set; }
    public Engine Engine => Player.Engine;
    public bool Held { get; set; }
    /// <summary>Plays <see cref="FastFactor"/> recorded frames for each one shown.</summary>
    public bool Fast { get; set; }
    /// <summary>Frames are being played unseen, to the round's start or a seek's target.</summary>
    public bool Skipping => skipTo != null;

    /// <summary>Seconds of the run shown so far and in all.</summary>
    public (double Shown, double Total) Clock { get; private set; }

    /// <summary>One window frame's worth: a recorded frame, several when fast, a budget's worth while skipping; none when held or over.</summary>
    public void Advance()
    {
        if (skipTo is { } target)
        {
            for (int i = 0; i < SkipBudget && !Player.Over; i++)
            {
                if (opening ? roundUnderway(Engine) : Clock.Shown >= target) break;
                Step();
            }
            if (opening && Player.Over)
            {
                // The round never began in this run: it is shown whole, from its start.
                Player = restart();
                Clock = (0, Clock.Total);
                (skipTo, opening) = (null, false);
            }
            else if (Player.Over || (opening ? roundUnderway(Engine) : Clock.Shown >= target)) (skipTo, opening) = (null, false);
            return;
        }
        if (Held) return;
        for (int i = 0; i < (Fast ? FastFactor : 1); i++) Step();
    }

    /// <summary>Moves the run's clock by <paramref name="seconds"/>: ahead by playing on unseen, back by playing again from the start.</summary>
    public void Seek(double seconds)
    {
        double target = Math.Clamp(Clock.Shown + seconds, 0, Clock.Total);
        if (seconds < 0)
        {
            Player = restart();
            Clock = (0, Clock.Total);
        }
        opening = false;
        skipTo = target;
    }

    void Step()
    {
        int at = Player.Played;
        if (Player.Step()) Clock = Clock with { Shown = Clock.Shown + Math.Clamp(Player.Replay.Frames[at].Seconds, 0f, GameTime.MaximumDeltaTime) };
    }

    /// <summary>Gives the live game its own objects back.</summary>
    public void Leave() => liveState?.PutBack();
}
