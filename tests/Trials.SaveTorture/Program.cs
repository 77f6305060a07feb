using System.Globalization;
using Trials.SaveTorture;

// Save torture: a probe writes save after save through the file store and is killed with SIGKILL at random
// moments; after every kill the file it leaves must read back whole, as the last save it reported or the next.
int kills = 1000;
int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
int seed = 1;
for (int i = 0; i < args.Length; i++)
{
    bool number = i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0;
    switch (args[i])
    {
        case "--kills" when number: kills = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--workers" when number: workers = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed" when number: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("usage: Trials.SaveTorture [--kills N] [--workers N] [--seed N]");
            return 2;
    }
}

var tally = new Tally();
var folders = new List<string>();
Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
{
    string folder = Directory.CreateTempSubdirectory($"trials-torture-{w}-").FullName;
    lock (folders) folders.Add(folder);
    var bench = new KillBench(folder, new Random(seed * 1000 + w), tally);
    // Each worker takes its share; the first ones one more when the kills do not divide evenly.
    int share = kills / workers + (w < kills % workers ? 1 : 0);
    for (int k = 0; k < share && tally.Failures == 0; k++) bench.KillOnce();
});
foreach (var folder in folders) Directory.Delete(folder, recursive: true);
Console.WriteLine(tally.Summary());
foreach (var failure in tally.FailureLines) Console.WriteLine("  " + failure);
return tally.Failures == 0 && tally.Kills == kills ? 0 : 1;
