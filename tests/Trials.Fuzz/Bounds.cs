using System.Diagnostics;
using System.Globalization;

namespace Trials.Fuzz;

/// <summary>
/// Runs cases one at a time on this thread, each within a time bound kept by a watchdog (a case past it is a hang:
/// the whole run stops there, naming the case) and an allocation cap, and keeps the worst of both.
/// </summary>
sealed class Bounds
{
    readonly TimeSpan longest;
    readonly long mostBytes;
    readonly Stopwatch clock = new();
    volatile string? running;
    long startedAt;

    public Bounds(TimeSpan longest, long mostBytes)
    {
        this.longest = longest;
        this.mostBytes = mostBytes;
        var watchdog = new Thread(Watch) { IsBackground = true, Name = "fuzz watchdog" };
        clock.Start();
        watchdog.Start();
    }

    public int Cases { get; private set; }
    public int Failures { get; private set; }
    public double WorstMs { get; private set; }
    public string WorstTimeCase { get; private set; } = "";
    public long WorstBytes { get; private set; }
    public string WorstBytesCase { get; private set; } = "";
    public Dictionary<string, int> Outcomes { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs one case; its outcome is counted, and a throw, a case over the cap or a wrong result is a failure.</summary>
    public void Run(string name, Func<string> play)
    {
        Cases++;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Interlocked.Exchange(ref startedAt, clock.ElapsedTicks);
        running = name;
        string outcome;
        try
        {
            outcome = play();
        }
        catch (Exception e)
        {
            outcome = "threw";
            Fail(name, e.ToString());
        }
        running = null;
        double ms = (clock.ElapsedTicks - Interlocked.Read(ref startedAt)) * 1000.0 / Stopwatch.Frequency;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (ms > WorstMs) (WorstMs, WorstTimeCase) = (ms, name);
        if (bytes > WorstBytes) (WorstBytes, WorstBytesCase) = (bytes, name);
        if (bytes > mostBytes) Fail(name, $"allocated {bytes >> 20} MB, past the cap of {mostBytes >> 20} MB");
        Outcomes[outcome] = Outcomes.GetValueOrDefault(outcome) + 1;
    }

    public void Fail(string name, string why)
    {
        Failures++;
        Console.WriteLine($"FAIL {name}: {why}");
    }

    public string Summary(string what) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: cases={Cases} failures={Failures} {string.Join(' ', Outcomes.OrderBy(o => o.Key, StringComparer.Ordinal).Select(o => $"{o.Key}={o.Value}"))} worst_ms={WorstMs:F1} ({WorstTimeCase}) worst_alloc_mb={WorstBytes / 1048576.0:F1} ({WorstBytesCase})");

    void Watch()
    {
        while (true)
        {
            Thread.Sleep(50);
            if (running is not { } name) continue;
            double seconds = (clock.ElapsedTicks - Interlocked.Read(ref startedAt)) / (double)Stopwatch.Frequency;
            if (seconds <= longest.TotalSeconds || running == null) continue;
            Console.WriteLine($"FAIL {name}: still running after {seconds:F1} s, past the bound of {longest.TotalSeconds} s: a hang");
            Environment.Exit(3);
        }
    }
}
