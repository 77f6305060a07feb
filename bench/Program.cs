using System.Diagnostics;
using Trials.Bench;
using Trials.Game.Records;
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
// With --ghost STEPS a first game plays those steps to a won race, and the measured game races its ghost.
string[]? ghostSteps = null;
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
        case "--ghost" when i + 1 < args.Length: ghostSteps = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
        case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out var w) && w >= 0: warmup = w; i++; break;
        case "--motions" when i + 1 < args.Length && int.TryParse(args[i + 1], out var m) && m > 0: motions = m; i++; break;
        case "--seeds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var k) && k > 0: seeds = k; i++; break;
        default:
            Console.Error.WriteLine("usage: bench [--scene NAME | --motions N] [--frames N] [--warmup N] [--press STEP,...] [--autoplay] [--seeds N] [--record] [--ghost STEP,...] [--crowd N]");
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

GhostTrack? ghost = null;
if (ghostSteps != null)
{
    var winner = new TestHost(list, 2, new MemoryPreferenceStore());
    winner.Engine.Recorder = new Trials.Platform.Replays.ReplayRecorder(list);
    winner.Load(scene);
    var steps = new PressScript(ghostSteps);
    winner.Engine.Pilot = steps.Apply;
    winner.RunUntil(() => steps.Done, 600);
    ghost = GhostTrack.Build(winner.Engine.Recorder.Current()!, list);
    if (ghost == null) return Fail("the --ghost steps won no race");
}

var (host, _, gaveUp) = Play(1);
if (gaveUp != null) return Fail(gaveUp);
host.Frames(warmup);

GC.Collect();
GC.WaitForPendingFinalizers();
long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var rounds = new RoundWatch();
int cursor = 0, ghostParts = 0;
long ghostTicks = 0;
var watch = Stopwatch.StartNew();
if (ghost == null) host.Frames(frames);
else
{
    // What the window adds each frame for a ghost: the round's clock and the ghost's pose at it.
    for (int f = 0; f < frames; f++)
    {
        host.Frames(1);
        long began = Stopwatch.GetTimestamp();
        rounds.Poll(host.Engine);
        ghostParts += ghost.At(rounds.StartedAt is double started ? host.Now - started : 0, ref cursor).Length;
        ghostTicks += Stopwatch.GetTimestamp() - began;
    }
}
watch.Stop();
long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

double ms = watch.Elapsed.TotalMilliseconds / frames;
string running = ghost != null ? $" ghost_ms_per_frame={Stopwatch.GetElapsedTime(0, ghostTicks).TotalMilliseconds / frames:0.0000} ghost_seconds={ghost.Seconds:0.00} ghost_parts={ghostParts / frames}" : motions > 0 ? $" motions_running={host.Engine.Motions.Count}" : crowd != null ? $" crowd={crowd}" : "";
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
