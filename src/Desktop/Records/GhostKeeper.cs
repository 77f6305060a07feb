using System.Reflection;
using Trials.Desktop.Hosting;
using Trials.Game.Records;
using Trials.Platform.Diagnostics;
using Trials.Platform.Replays;

namespace Trials.Desktop.Records;

/// <summary>
/// The player's best winning run of each race, kept in the data folder's "ghosts", and shown beside the live round as
/// a ghost. A run is made into a ghost as its race's scene loads (once a session, or again after a new best); one
/// from another build, or one that no longer plays the same way, is skipped without a word to the player.
/// </summary>
sealed class GhostKeeper(string dataFolder, SceneList scenes, Assembly gameCode, DevLog log)
{
    public const string FolderName = "ghosts";
    readonly Dictionary<string, GhostTrack?> tracks = new(StringComparer.Ordinal);
    int cursor;

    string PathOf(string level) => Path.Combine(dataFolder, FolderName, ReplayFolder.Plain(level) + ReplayFile.Extension);

    /// <summary>Keeps a won run as its level's ghost; the level's ghost is made again at its next load.</summary>
    public void Keep(string level, Replay run)
    {
        try
        {
            Directory.CreateDirectory(Path.Combine(dataFolder, FolderName));
            ReplayFile.Write(PathOf(level), run);
            tracks.Remove(level);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"ghosts: the best run of {level} could not be kept ({e.Message})");
        }
    }

    /// <summary>As a scene loads: makes ready the ghosts of the races it holds.</summary>
    public void SceneLoaded(Scene scene)
    {
        cursor = 0;
        foreach (var level in RecordLevels.RacesIn(scene.Name))
            if (!tracks.ContainsKey(level)) tracks[level] = Make(level);
    }

    GhostTrack? Make(string level)
    {
        string path = PathOf(level);
        if (!File.Exists(path)) return null;
        var (run, problem) = ReplayFile.Read(path);
        if (run == null || problem != null || ReplayPlayer.Problem(run, scenes) != null)
        {
            log.Write($"ghosts: {level}'s best run is not played by this build; no ghost");
            return null;
        }
        // The ghost's scene sets the game's class-wide references to objects of its own: the live game gets its own back.
        var live = StaticState.Take(gameCode);
        try
        {
            long began = System.Diagnostics.Stopwatch.GetTimestamp();
            var track = GhostTrack.Build(run, scenes);
            if (track == null || track.Level != level)
            {
                log.Write($"ghosts: {level}'s best run no longer wins the same way; no ghost");
                return null;
            }
            log.Write($"ghosts: {level}, {track.Seconds:F2} s, made in {System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms");
            return track;
        }
        finally
        {
            live.PutBack();
        }
    }

    /// <summary>The ghost's pose for this frame of the live round; null when the level has none.</summary>
    public GhostPart[]? Pose(Engine live, RoundWatch watch)
    {
        if (watch.Level is not { } level || !tracks.TryGetValue(level, out var track) || track == null) return null;
        double at = watch.StartedAt is double started ? live.Time.Now - started : 0;
        return track.At(at, ref cursor);
    }
}
