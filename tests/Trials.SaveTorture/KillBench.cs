using System.Diagnostics;
using Trials.Platform.Preferences;
using Trials.SaveProbe;

namespace Trials.SaveTorture;

/// <summary>One save folder: starts the churning probe on it, kills it at a random moment, and judges what is left.</summary>
sealed class KillBench(string folder, Random random, Tally tally)
{
    const string Probe = "Trials.SaveProbe";
    // Kills land up to this long after the probe is ready: many writes in, and any point of a write's cycle.
    const double LatestKillMilliseconds = 40;
    // A probe that is not ready by then has hung: fail, do not wait for ever.
    const int ReadyTimeoutMilliseconds = 30_000;

    int acknowledged;

    string SavePath => Path.Combine(folder, FilePreferenceStore.FileName);
    string TempPath => SavePath + ".tmp";

    public void KillOnce()
    {
        using var process = Start();
        var saved = new List<int>();
        var lines = new List<string>();
        var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines)
            {
                lines.Add(e.Data);
                if (e.Data == "ready") ready.Set();
                else if (e.Data.StartsWith("saved ", StringComparison.Ordinal)) saved.Add(int.Parse(e.Data[6..]));
            }
        };
        process.BeginOutputReadLine();
        if (!ready.Wait(ReadyTimeoutMilliseconds))
        {
            process.Kill();
            tally.Fail($"the probe on {folder} never became ready: {string.Join(" | ", lines)}");
            return;
        }
        SpinFor(random.NextDouble() * LatestKillMilliseconds);
        process.Kill();
        process.WaitForExit();
        tally.Count(Judge(saved, lines));
    }

    Process Start()
    {
        var info = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, Probe + ".dll"));
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add("--churn");
        return Process.Start(info)!;
    }

    static string DotnetHost() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";

    // Sleeping is too coarse to reach every part of a write; the wait is spun to the microsecond.
    static void SpinFor(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) Thread.SpinWait(20);
    }

    /// <summary>How the kill landed, or null (after reporting the failure) when the file is not a whole save of the right generation.</summary>
    Outcome? Judge(List<int> saved, List<string> lines)
    {
        List<int> reported;
        lock (lines) reported = [.. saved];
        string notices = string.Join(" | ", lines.Where(l => l.StartsWith("notice:", StringComparison.Ordinal)));
        if (notices.Length > 0) return tally.Fail($"the probe found the save damaged when it started: {notices}");
        int before = acknowledged;
        if (reported.Count > 0) acknowledged = reported[^1];
        bool midWrite = File.Exists(TempPath);
        var file = new FileInfo(SavePath);
        if (!file.Exists) return acknowledged == 0 ? Outcome.BeforeFirstSave : tally.Fail($"no save is left after generation {acknowledged} was saved");
        if (file.Length == 0) return tally.Fail("the save is empty");
        var problems = new List<string>();
        using var store = new FilePreferenceStore(folder, problems.Add);
        if (problems.Count > 0) return tally.Fail($"the save is torn: {string.Join(" ", problems)}");
        int found = store.GetInt(Generations.Key);
        var expected = Generations.Of(found);
        if (store.Snapshot.Count != expected.Count || expected.Any(e => store.GetInt(e.Key) != e.Value))
            return tally.Fail($"the save mixes generations around {found}: {string.Join(", ", store.Snapshot.Select(e => $"{e.Key}={e.Value}"))}");
        if (found != acknowledged && found != acknowledged + 1)
            return tally.Fail($"the save holds generation {found}; the probe had saved {acknowledged} (before this run {before})");
        acknowledged = found;
        return midWrite ? Outcome.DuringAWrite : found == (reported.Count > 0 ? reported[^1] : before) ? Outcome.AtASave : Outcome.AfterRenameBeforeReport;
    }
}
