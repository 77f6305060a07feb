using System.Diagnostics;
using Trials.Bench;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Preferences;

// Headless frame-work benchmark: whole frames (physics steps included) at 60 per second.
string scene = GameScenes.Sample;
int frames = 3600;
string[] press = [];
bool autoplay = false;
// With --record the replay recorder runs as it does in the window, and its share of the frame is measured too.
bool record = false;
int motions = 0;
int? crowd = null;
// Frames run after the steps and before the measured ones, so that the measure starts in the state asked for.
int warmup = 600;
int seeds = 0;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: frames = n; i++; break;
        case "--press" when i + 1 < args.Length: press = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
        case "--autoplay": autoplay = true; break;
        case "--crowd" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0: crowd = c; i++; break;
        case "--record": record = true; break;
        case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out var w) && w >= 0: warmup = w; i++; break;
        case "--motions" when i + 1 < args.Length && int.TryParse(args[i + 1], out var m) && m > 0: motions = m; i++; break;
        case "--seeds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var k) && k > 0: seeds = k; i++; break;
        default:
            Console.Error.WriteLine("usage: bench [--scene NAME | --motions N] [--frames N] [--warmup N] [--press STEP,...] [--autoplay] [--seeds N] [--record] [--crowd N]");
            return 2;
    }
}

var list = GameScenes.Create(crowd: crowd);
if (motions > 0)
{
    // N cubes in motion, to measure what the motion runner costs on its own.
    list.Add(MotionField.SceneName, s => MotionField.Build(s, motions));
    scene = MotionField.SceneName;
}
if (list.IndexOf(scene) < 0)
{
    Console.Error.WriteLine($"bench: no scene named \"{scene}\"");
    return 2;
}
if (press.Length > 0 && PressScript.Problem(press, list) is { } problem)
{
    Console.Error.WriteLine($"bench: --press: {problem}");
    return 2;
}
if (seeds > 0)
{
    // How often the steps' rounds are won over fresh games with seeds 1 to N: how hard a round is for its autopilot.
    int won = 0, lost = 0;
    for (int seed = 1; seed <= seeds; seed++)
    {
        var (_, played, failed) = Play(seed);
        if (failed != null) return Fail(failed);
        won += played.RoundsWon;
        lost += played.RoundsLost;
    }
    Console.WriteLine($"scene={scene} seeds={seeds} rounds_won={won} rounds_lost={lost} win_rate={won / (double)Math.Max(1, won + lost):0.000}");
    return 0;
}

var (host, _, gaveUp) = Play(1);
if (gaveUp != null) return Fail(gaveUp);
host.Frames(warmup);

GC.Collect();
GC.WaitForPendingFinalizers();
long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
host.Frames(frames);
watch.Stop();
long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

double ms = watch.Elapsed.TotalMilliseconds / frames;
string running = motions > 0 ? $" motions_running={host.Engine.Motions.Count}" : crowd != null ? $" crowd={crowd}" : "";
Console.WriteLine($"scene={scene} frames={frames} ms_per_frame={ms:0.0000} alloc_bytes_per_frame={alloc / (double)frames:0.0}{running}");
return 0;

// A fresh game on the seed, its steps played through the scenes' autopilots; with --autoplay the pilot plays on after them.
(TestHost, PressScript, string?) Play(int seed)
{
    var game = new TestHost(list, seed, new MemoryPreferenceStore());
    if (record) game.Engine.Recorder = new Trials.Platform.Replays.ReplayRecorder(list);
    game.Load(scene);
    game.Frames(120);
    var script = new PressScript(press, autoplay);
    game.Engine.Pilot = script.Apply;
    for (int i = 0; i < 60 * 60 * 10 && !script.StepsOver; i++) game.Frames(1);
    return (game, script, game.Engine.Log.Errors.FirstOrDefault());
}

static int Fail(string problem)
{
    Console.Error.WriteLine($"bench: {problem}");
    return 2;
}
