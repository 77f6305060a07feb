/*
 * Reads the options, plays one SoakRun and prints its report; exits with 0 for no problems, 1 for
 * some and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Trials.Soak;

// Headless soak: the autopilots play every scene of the list, one after another, for hours of game time at full speed.
double hours = 1;
double visitSeconds = SoakRun.DefaultVisitSeconds;
double wallLimit = 0;
int seed = 1;
for (int i = 0; i < args.Length; i++)
{
    // A zero, negative or unreadable number fails here, so its option falls through to the usage
    // text.
    bool hasValue = i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0;
    switch (args[i])
    {
        case "--hours" when hasValue: hours = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--visit" when hasValue: visitSeconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--wall-limit" when hasValue: wallLimit = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
        default:
            Console.Error.WriteLine("usage: soak [--hours H] [--visit SECONDS] [--wall-limit SECONDS] [--seed N]");
            return 2;
    }
}

var wall = Stopwatch.StartNew();
using var run = new SoakRun(seed, visitSeconds, Console.WriteLine);
// The limit is checked only between visits, so a visit under way finishes first; 0 sets no limit.
var report = run.Play(hours * 3600, () => wallLimit > 0 && wall.Elapsed.TotalSeconds > wallLimit);
// Summary must run before the problems are read, as it may add one for memory growth.
Console.WriteLine(report.Summary(wall.Elapsed));
foreach (var problem in report.Problems) Console.WriteLine("  " + problem);
return report.Problems.Count == 0 ? 0 : 1;
