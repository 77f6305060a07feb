using System.Globalization;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Objects;
using Trials.Platform.Preferences;

namespace Trials.Soak;

/// <summary>
/// Loads the scenes of the list in turn on one engine and one save, lets each scene's autopilot play it for a
/// visit, and after every load (the soak's own and the game's) checks that the save reads back. Managed memory
/// is measured after a full collection at the start of every pass through the list, once the first pass has
/// filled the caches that live for the whole run.
/// </summary>
sealed class SoakRun : IDisposable
{
    /// <summary>Game seconds a scene is played before the next one is loaded: long enough for a round or two.</summary>
    public const double DefaultVisitSeconds = 150;
    /// <summary>Growth of managed memory from the second pass to the last that counts as a leak.</summary>
    public const double LeakBytes = 2 * 1024 * 1024;

    readonly string folder = Directory.CreateTempSubdirectory("trials-soak-").FullName;
    readonly List<string> saveReports = new();
    readonly FilePreferenceStore store;
    readonly SaveReadBack readBack;
    readonly TestHost host;
    readonly IReadOnlyList<SceneEntry> entries = GameScenes.Entries();
    readonly int seed;
    readonly double visitSeconds;
    readonly Action<string> progress;

    public SoakRun(int seed, double visitSeconds, Action<string> progress)
    {
        this.seed = seed;
        this.visitSeconds = visitSeconds;
        this.progress = progress;
        store = new FilePreferenceStore(folder, saveReports.Add);
        readBack = new SaveReadBack(store.FilePath);
        host = new TestHost(GameScenes.Create(), seed, store);
    }

    /// <summary>Plays until <paramref name="gameSeconds"/> of game time have passed or <paramref name="stop"/> says so.</summary>
    public SoakReport Play(double gameSeconds, Func<bool> stop)
    {
        var report = new SoakReport();
        var engine = host.Engine;
        int framesPerVisit = (int)Math.Ceiling(visitSeconds / TestHost.FrameSeconds);
        int visit = 0;
        int errorsSeen = 0;
        double played = 0;
        while (played < gameSeconds && !stop())
        {
            var entry = entries[visit % entries.Count];
            if (visit % entries.Count == 0) report.Pass(visit / entries.Count, MeasureManaged(), progress, played);
            var script = new PressScript([], autoplay: true, seed + visit);
            engine.Pilot = script.Apply;
            Scene? seen = null;
            try
            {
                host.Load(entry.Name);
                for (int f = 0; f < framesPerVisit && played < gameSeconds; f++)
                {
                    if (engine.Scene != seen)
                    {
                        seen = engine.Scene;
                        report.Loaded(seen!.Name);
                        store.Flush();
                        if (readBack.Problem(store.Snapshot) is { } bad) report.Problem($"after loading {seen!.Name}: {bad}");
                    }
                    host.Frames(1);
                    played += TestHost.FrameSeconds;
                }
            }
            catch (Exception e)
            {
                report.Problem($"{engine.Scene?.Name ?? entry.Name} threw after {played:0} s of play: {e}");
            }
            report.RoundsWon += script.RoundsWon;
            report.RoundsLost += script.RoundsLost;
            engine.Pilot = null;
            var errors = engine.Log.Errors;
            for (; errorsSeen < errors.Count; errorsSeen++) report.Problem($"log error: {errors[errorsSeen]}");
            foreach (var line in saveReports) report.Problem($"save: {line}");
            saveReports.Clear();
            visit++;
        }
        report.Visits = visit;
        report.GameSeconds = played;
        report.EndManaged = MeasureManaged();
        foreach (var notice in engine.Notices) report.Problem($"the player was told: {notice.Text}");
        return report;
    }

    static long MeasureManaged()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        readBack.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>What a soak saw: how much was played and loaded, managed memory pass by pass, and every problem.</summary>
sealed class SoakReport
{
    readonly List<string> problems = new();
    readonly List<long> passes = new();

    readonly SortedDictionary<string, int> loadsByScene = new(StringComparer.Ordinal);

    public int Visits;
    public int Loads;
    public int RoundsWon;
    public int RoundsLost;
    public double GameSeconds;
    public long EndManaged;
    public IReadOnlyList<string> Problems => problems;

    public void Problem(string text)
    {
        // One fault repeated every frame would drown the rest; the first hundred tell the story.
        if (problems.Count < 100) problems.Add(text);
    }

    public void Loaded(string scene)
    {
        Loads++;
        loadsByScene[scene] = loadsByScene.GetValueOrDefault(scene) + 1;
    }

    public void Pass(int index, long managed, Action<string> progress, double played)
    {
        passes.Add(managed);
        progress(string.Create(CultureInfo.InvariantCulture,
            $"pass {index}: {TimeSpan.FromSeconds(played):h\\:mm\\:ss} played, {Loads} loads, managed {Mb(managed):0.00} MB"));
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    public string Summary(TimeSpan wall)
    {
        // The first pass fills what lives for the whole run (clips, shared meshes); growth is counted from the
        // second pass to the last, each measured at the same point, the start of a pass.
        long start = passes.Count > 1 ? passes[1] : passes[0];
        long growth = passes[^1] - start;
        if (passes.Count > 2 && growth > SoakRun.LeakBytes)
            Problem(string.Create(CultureInfo.InvariantCulture, $"managed memory grew by {Mb(growth):0.00} MB from the second pass to the last"));
        return string.Create(CultureInfo.InvariantCulture,
            $"soak: {TimeSpan.FromSeconds(GameSeconds):h\\:mm\\:ss} of game time in {wall:h\\:mm\\:ss}, {Visits} visits, {Loads} scene loads " +
            $"({string.Join(", ", loadsByScene.Select(e => $"{e.Key} {e.Value}"))}), {RoundsWon} rounds won, {RoundsLost} lost; " +
            $"managed memory after a full collection {Mb(start):0.00} MB at the second pass, {Mb(passes[^1]):0.00} MB at the last " +
            $"(highest {Mb(passes.Skip(1).DefaultIfEmpty(start).Max()):0.00} MB), {Mb(EndManaged):0.00} MB at the end; {problems.Count} problems");
    }
}
