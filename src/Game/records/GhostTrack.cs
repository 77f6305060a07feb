using Trials.Platform.Replays;

namespace Trials.Game.Records;

/// <summary>
/// A won race as a ghost: its replay played headless once, in an engine of its own, keeping only how the player's
/// character looked each frame (each part's mesh and place) from its first step to the finish. A live round then
/// shows it by time alone, so a ghost costs a lookup a frame rather than a second game.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>A race longer than this (in frames) keeps only its first part as a ghost.</summary>
    public const int LongestFrames = 60 * 180;

    readonly List<double> times = new();
    readonly List<GhostPart[]> poses = new();

    GhostTrack(string level) => Level = level;

    /// <summary>The level the run won, as the records name it.</summary>
    public string Level { get; }
    /// <summary>Seconds from the ghost's first step to its finish.</summary>
    public double Seconds => times.Count > 0 ? times[^1] : 0;
    public int FrameCount => poses.Count;

    /// <summary>
    /// Plays <paramref name="run"/> and keeps its player's pose; null when this build cannot play it, when it stops
    /// matching, or when it holds no won race. The caller keeps the live game's class-wide state apart.
    /// </summary>
    public static GhostTrack? Build(Replay run, SceneList scenes)
    {
        if (ReplayPlayer.Problem(run, scenes) != null) return null;
        var player = new ReplayPlayer(run, scenes);
        var watch = new RoundWatch();
        var parts = new List<MeshRenderer>();
        GhostTrack? track = null;
        GhostPart[]? stance = null;
        while (player.Step())
        {
            var engine = player.Engine;
            var round = watch.Poll(engine);
            if (engine.Scene?.FindWithTag("Player") is not { } runner) continue;
            var pose = Pose(runner, parts);
            if (watch.StartedAt is not double started)
            {
                stance = pose;
                continue;
            }
            if (track == null)
            {
                track = new GhostTrack(RecordLevels.Of(engine) ?? "");
                if (stance != null) track.Add(0, stance);
            }
            track.Add(engine.Time.Now - started, pose);
            if (round != null) return round.Value.Won && RecordLevels.Races.Contains(round.Value.Level) ? track : null;
            if (track.FrameCount >= LongestFrames) return null;
        }
        return null;
    }

    void Add(double at, GhostPart[] pose)
    {
        times.Add(at);
        poses.Add(pose);
    }

    static GhostPart[] Pose(GameObject runner, List<MeshRenderer> parts)
    {
        parts.Clear();
        runner.GetComponentsInChildren(parts);
        int n = 0;
        foreach (var p in parts)
            if (p is { IsActiveAndEnabled: true, Mesh: not null, Material.Transparent: false }) n++;
        var pose = new GhostPart[n];
        n = 0;
        foreach (var p in parts)
            if (p is { IsActiveAndEnabled: true, Mesh: { } mesh, Material.Transparent: false }) pose[n++] = new GhostPart(mesh, p.Transform.WorldMatrix);
        return pose;
    }

    /// <summary>The pose <paramref name="seconds"/> after the first step; the stance before it, the finish after the end.</summary>
    public GhostPart[] At(double seconds, ref int cursor)
    {
        if (poses.Count == 0) return [];
        cursor = Math.Clamp(cursor, 0, poses.Count - 1);
        // Time runs forward in a round, so the search walks on from the last frame shown.
        if (times[cursor] > seconds) cursor = 0;
        while (cursor + 1 < poses.Count && times[cursor + 1] <= seconds) cursor++;
        return poses[cursor];
    }
}
