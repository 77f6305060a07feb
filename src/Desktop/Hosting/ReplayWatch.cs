using System.Reflection;
using Trials.Platform.Replays;

namespace Trials.Desktop.Hosting;

/// <summary>A replay on show in the window: its player, a pause of its own, and the live game's class-wide state to give back.</summary>
sealed class ReplayWatch(ReplayPlayer player, StaticState? liveState)
{
    /// <summary>
    /// A replay of <paramref name="run"/> over the live game, whose class-wide state is taken first: the replay's
    /// scene sets the game's <c>instance</c> references to objects of its own.
    /// </summary>
    public static ReplayWatch OverLiveGame(Replay run, SceneList scenes, Assembly gameCode, Action<Engine> prepare)
    {
        var live = StaticState.Take(gameCode);
        return new ReplayWatch(new ReplayPlayer(run, scenes, prepare), live);
    }

    public ReplayPlayer Player { get; } = player;
    public Engine Engine => Player.Engine;
    public bool Held { get; set; }

    /// <summary>Seconds of the run shown so far and in all.</summary>
    public (double Shown, double Total) Clock { get; private set; } = (0, player.Replay.Seconds);

    /// <summary>One recorded frame, unless held or over.</summary>
    public void Advance()
    {
        if (Held || Player.Over) return;
        int at = Player.Played;
        if (Player.Step()) Clock = Clock with { Shown = Clock.Shown + Math.Clamp(Player.Replay.Frames[at].Seconds, 0f, Platform.Timing.GameTime.MaximumDeltaTime) };
    }

    /// <summary>Gives the live game its own objects back.</summary>
    public void Leave() => liveState?.PutBack();
}
