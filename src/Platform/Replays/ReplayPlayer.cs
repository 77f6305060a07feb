using Trials.Platform.Hosting;
using Trials.Platform.Preferences;

namespace Trials.Platform.Replays;

/// <summary>
/// Plays a recorded run back in an engine of its own, against a copy of the save in memory, frame by frame.
/// It stops at the first fingerprint that differs: past that point it would be showing some other run.
/// </summary>
public sealed class ReplayPlayer
{
    readonly Replay replay;
    int nextCheck;

    /// <param name="prepare">Sets up what the host gives every engine (the log's echo, the ads' look) before the run's start is put in place.</param>
    /// <exception cref="InvalidOperationException">The replay cannot be played by this build (<see cref="Problem"/>).</exception>
    public ReplayPlayer(Replay replay, SceneList scenes, Action<Engine>? prepare = null)
    {
        if (Problem(replay, scenes) is { } problem) throw new InvalidOperationException(problem);
        this.replay = replay;
        var start = replay.Start;
        Engine = new Engine(scenes, new MemoryPreferenceStore(start.Save), start.RuleSeed);
        prepare?.Invoke(Engine);
        start.ApplyTo(Engine);
        Engine.LoadScene(start.SceneIndex);
    }

    /// <summary>Why this build cannot play the replay, in words for the player; null when it can.</summary>
    public static string? Problem(Replay replay, SceneList scenes)
    {
        if (replay.Build != ReplayBuild.Of(scenes))
            return "This replay was recorded by another version of the game, so it cannot be shown.";
        var start = replay.Start;
        if (start.SceneIndex < 0 || start.SceneIndex >= scenes.Count || scenes.NameOf(start.SceneIndex) != start.SceneName)
            return $"This replay is of a scene the game does not have (\"{start.SceneName}\").";
        return null;
    }

    public Engine Engine { get; }
    public Replay Replay => replay;
    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }
    /// <summary>The game no longer plays the recorded run the same way; the playback has stopped.</summary>
    public bool Diverged { get; private set; }
    public bool Over => Diverged || Played >= replay.Frames.Count;

    /// <summary>Plays the next frame; false, playing nothing, once the run is over or has stopped matching.</summary>
    public bool Step()
    {
        if (Over) return false;
        var checks = replay.Checks;
        if (nextCheck < checks.Count && checks[nextCheck].Frame == Played)
        {
            if (checks[nextCheck].Hash != StateHash.Of(Engine))
            {
                Diverged = true;
                return false;
            }
            nextCheck++;
        }
        var frame = replay.Frames[Played];
        Engine.Ads.Enabled = !frame.AdsOff;
        if (frame.AppPaused != Engine.AppPaused) Engine.SetAppPaused(frame.AppPaused);
        Engine.Interface.CanvasSize = frame.Canvas;
        Engine.Input.Restore(frame);
        Engine.Frame(frame.Seconds);
        Played++;
        return true;
    }
}
