using System.Diagnostics;
using System.Globalization;
using Trials.Fuzz;

// Fuzzes what the game reads from outside: replays first (real runs recorded here, then mutated), then the settings
// file, the deployment file and --press steps. Every case runs within a time bound and an allocation cap; the run
// prints the cases tried and the worst time and memory, and fails on any throw, hang or case over its cap.
int replayCases = 3000, textCases = 300, seed = 1;
for (int i = 0; i < args.Length; i++)
{
    bool number = i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0;
    switch (args[i])
    {
        case "--cases" when number: replayCases = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--text-cases" when number: textCases = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed" when number: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("usage: Trials.Fuzz [--cases N] [--text-cases N] [--seed N]");
            return 2;
    }
}

// A case gets a few seconds (a frame loop that never ends is caught here) and a quarter of a gigabyte.
var bound = TimeSpan.FromSeconds(10);
const long Cap = 256L << 20;
string folder = Directory.CreateTempSubdirectory("trials-fuzz-").FullName;
var clock = Stopwatch.StartNew();
int failures = 0;
try
{
    var replays = new Bounds(bound, Cap);
    var fuzz = new ReplayFuzz(replays, seed, folder);
    fuzz.Record();
    fuzz.Run(replayCases);
    Console.WriteLine(replays.Summary("replays"));
    failures += replays.Failures;

    var text = new TextFuzz(seed, folder);
    foreach (var (what, run) in new (string, Action<Bounds, int>)[] { ("settings.txt", text.Settings), ("deployment.json", text.Deployment), ("--press", text.Press) })
    {
        var bounds = new Bounds(bound, Cap);
        run(bounds, textCases);
        Console.WriteLine(bounds.Summary(what));
        failures += bounds.Failures;
    }
}
finally
{
    Directory.Delete(folder, recursive: true);
}
using var self = Process.GetCurrentProcess();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"fuzz: seed={seed} failures={failures} wall_s={clock.Elapsed.TotalSeconds:F1} peak_working_set_mb={self.PeakWorkingSet64 / 1048576.0:F0}"));
return failures == 0 ? 0 : 1;
