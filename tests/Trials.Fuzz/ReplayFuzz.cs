/*
 * Feeds damaged and extreme replay files to the replay reader and player, and counts through
 * Bounds how each one ends. Record must run first: it plays short scripted runs and keeps them as
 * seeds, and Run has nothing to damage without them. Run then goes through three stages, field
 * values, crafted files and random damage, and hands each file to Case, which reads it and plays
 * it if it is accepted. All steps write to one shared path, so cases can't run side by side. One
 * seeded Random drives the damage, so the same seed repeats the same cases.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Trials.Game.Ads;
using Trials.Platform.Ads;
using Trials.Game.Scenes;
using Trials.Platform.Hosting;
using Trials.Platform.Replays;

namespace Trials.Fuzz;

/// <summary>
/// Replays as a stranger might pass them on: real runs recorded here, then damaged in the compressed file, damaged
/// inside it and compressed again, every number set to the values that break arithmetic, counts and lengths at and
/// past their limits, and members that inflate to gigabytes. Each is read, and played when it reads, within bounds.
/// </summary>
sealed class ReplayFuzz(Bounds bounds, int seed, string folder)
{
    // A playback that reads goes on no further than this: the point is that it starts and steps, not the whole run.
    const int MostFramesPlayed = 90;

    /// <summary>
    /// Draws are shared by all cases in order, so adding or removing one changes the damage of the
    /// cases after it, even with the same seed.
    /// </summary>
    readonly Random dice = new(seed);
    readonly SceneList scenes = GameScenes.Create();
    readonly string file = Path.Combine(folder, "case" + ReplayFile.Extension);
    /// <summary>
    /// Both forms are kept: the file as written, for damage to the compression, and its inflated
    /// bytes, for damage that must get past it.
    /// </summary>
    readonly List<(string Name, Replay Run, byte[] File, byte[] Inflated)> seeds = new();

    // Real runs, short ones, of both worlds and of physics and key-played levels.
    static readonly (string Scene, string Steps)[] Recorded =
    [
        ("Level1", "btnstart,wait:1.5"), ("Level5", "btnstart,wait:1"), ("level3", "wait:1.5"), ("Menu", "wait:1"), ("Level4", "btnstart,wait:1"),
    ];

    public void Record()
    {
        foreach (var (scene, steps) in Recorded)
        {
            var host = new TestHost(scenes, seed);
            // The look is set before the scene loads, and the players below set the same one, so
            // that recording and playback start alike.
            host.Engine.Ads.Look = HouseAdDress.Look;
            var recorder = new ReplayRecorder(scenes);
            // The recorder must be in place before Load, or the run would lack its start.
            host.Engine.Recorder = recorder;
            host.Load(scene);
            var script = new PressScript(steps.Split(','));
            host.Engine.Pilot = script.Apply;
            host.RunUntil(() => script.StepsOver, 60);
            // Some frames after the last step let the run go on without input before it is taken.
            host.Frames(30);
            // A scene that records nothing ends the whole run here, as Record works outside the
            // bounds and no case could be built from it.
            var run = recorder.Current() ?? throw new InvalidOperationException($"{scene}: nothing was recorded");
            ReplayFile.Write(file, run);
            var bytes = File.ReadAllBytes(file);
            seeds.Add(($"{scene}", run, bytes, Inflate(bytes)));
        }
    }

    public void Run(int cases)
    {
        // Every field at every awkward value first, then random damage of every kind for the rest.
        // Each also forged: its first fingerprint made to match, as someone who knows the game could, so that what
        // the reader lets through plays on into the frame loop.
        var systematic = (from f in Fields from v in Specials from forged in new[] { false, true } select (f, v, forged)).ToList();
        var crafted = Crafted().ToList();
        for (int i = 0; i < cases; i++)
        {
            // The seeds take turns, so a field and value meet one recording here, not all five.
            var (name, run, bytes, inflated) = seeds[i % seeds.Count];
            if (i < systematic.Count)
            {
                var (field, value, forged) = systematic[i];
                // The change is drawn before Case, but the writing and forging run inside it, so
                // their time and memory count towards the bounds.
                var changed = field.Set(run, value, dice);
                Case($"{name} {field.Name}={value}{(forged ? " forged" : "")}", () => Write(forged ? Forged(changed) : changed));
            }
            else if (i - systematic.Count < crafted.Count)
            {
                var (label, make) = crafted[i - systematic.Count];
                // Crafted files all start from the first recording, since their damage does not
                // depend on the scene.
                Case(label, () => File.WriteAllBytes(file, make(seeds[0])));
            }
            else
            {
                int kind = dice.Next(6);
                string label = $"{name} #{i} " + kind switch
                {
                    0 => "bits flipped in the file",
                    1 => "file cut",
                    2 => "bits flipped inside",
                    3 => "awkward number inside",
                    4 => "cut inside",
                    _ => "bytes put in or taken out inside",
                };
                // Kinds 0 and 1 hit the compressed file and mostly test the unpacking. The others
                // are compressed again after the damage, so the gzip checksum matches and the bad
                // bytes reach the replay reader itself. A cut can leave nothing at all, but never
                // the whole.
                var damaged = kind switch
                {
                    0 => FlipBits(bytes),
                    1 => bytes[..dice.Next(bytes.Length)],
                    2 => Deflate(FlipBits(inflated)),
                    3 => Deflate(Awkward(inflated)),
                    4 => Deflate(inflated[..dice.Next(inflated.Length)]),
                    _ => Deflate(Splice(inflated)),
                };
                Case(label, () => File.WriteAllBytes(file, damaged));
            }
        }
    }

    void Write(Replay replay) => ReplayFile.Write(file, replay);

    /// <summary>The run with its first fingerprint set to what its start makes, when the reader takes it at all.</summary>
    Replay Forged(Replay replay)
    {
        Write(replay);
        // What the reader or the player refuses can't be forged, as no engine can be started from
        // it; the case then goes on with the replay as it was.
        if (ReplayFile.Read(file).Replay is not { } read || ReplayPlayer.Problem(read, scenes) != null || read.Checks.Count == 0) return replay;
        var player = new ReplayPlayer(read, scenes, e => e.Ads.Look = HouseAdDress.Look);
        // Only the first fingerprint is made to match. The later ones are still those of the
        // recording, so playback may part from them further on.
        return new Replay(read.Build, read.Start, read.Frames, [read.Checks[0] with { Hash = StateHash.Of(player.Engine) }, .. read.Checks.Skip(1)]);
    }

    /// <summary>
    /// The text returned is the outcome that Bounds tallies. A failure noted inside does not change
    /// it, so a case can count as played and as a failure.
    /// </summary>
    void Case(string name, Action make) => bounds.Run(name, () =>
    {
        make();
        var (replay, problem) = ReplayFile.Read(file);
        if (replay == null)
        {
            // A refusal must name the file, so that a player is told which one was bad.
            if (problem == null || !problem.Contains(file, StringComparison.Ordinal)) bounds.Fail(name, $"refused without naming the file: {problem}");
            return "refused";
        }
        if (ReplayPlayer.Problem(replay, scenes) != null) return "refused";
        var player = new ReplayPlayer(replay, scenes, e => e.Ads.Look = HouseAdDress.Look);
        // Step returning false ends playback early, at the end of the run or when it stops.
        for (int f = 0; f < MostFramesPlayed && player.Step(); f++) { }
        if (!double.IsFinite(player.Engine.Time.Now)) bounds.Fail(name, "the clock is lost");
        if (player.Engine.Log.Errors.Count > 0) bounds.Fail(name, $"the game logged an error: {player.Engine.Log.Errors[0]}");
        return player.Diverged ? "stopped" : "played";
    });

    byte[] FlipBits(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        // One to four flips, each of a single bit; the input must not be empty.
        for (int n = dice.Next(1, 5); n > 0; n--) copy[dice.Next(copy.Length)] ^= (byte)(1 << dice.Next(8));
        return copy;
    }

    /// <summary>
    /// Patterns of four, five and eight bytes, so that one can cover an int, a float, a string
    /// length, a double or a long, wherever it lands.
    /// </summary>
    static readonly byte[][] AwkwardBytes =
    [
        BitConverter.GetBytes(0), BitConverter.GetBytes(-1), BitConverter.GetBytes(int.MaxValue), BitConverter.GetBytes(int.MinValue),
        BitConverter.GetBytes(float.NaN), BitConverter.GetBytes(float.PositiveInfinity), BitConverter.GetBytes(float.MaxValue), BitConverter.GetBytes(1e-9f),
        BitConverter.GetBytes(double.NaN), BitConverter.GetBytes(double.NegativeInfinity), BitConverter.GetBytes(1e300), BitConverter.GetBytes(long.MaxValue),
        // The largest length a string can claim, as its seven-bit prefix.
        [0xff, 0xff, 0xff, 0xff, 0x07],
    ];

    byte[] Awkward(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var value = AwkwardBytes[dice.Next(AwkwardBytes.Length)];
        // The start leaves room for the whole value, so the copy must be longer than the value. No
        // alignment is kept, so a value may also straddle two fields.
        value.CopyTo(copy, dice.Next(copy.Length - value.Length));
        return copy;
    }

    byte[] Splice(byte[] bytes)
    {
        int at = dice.Next(bytes.Length), length = dice.Next(1, 64);
        // Half the time up to 63 bytes are removed, which shifts all that follows. Math.Min stops
        // at the end: of 100 bytes, a removal of 40 at 90 takes the last 10.
        if (dice.Next(2) == 0) return [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + length)..]];
        var extra = new byte[length];
        dice.NextBytes(extra);
        return [.. bytes[..at], .. extra, .. bytes[at..]];
    }

    static byte[] Inflate(byte[] file)
    {
        using var zip = new GZipStream(new MemoryStream(file), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zip.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>
    /// The zeros are written after the data in blocks of 64 KB, so a gigabyte of them takes 16,384
    /// writes of one small buffer and never sits in memory here.
    /// </summary>
    static byte[] Deflate(byte[] data, long zeros = 0)
    {
        using var output = new MemoryStream();
        // The zip stream has to be closed before the output is read, because closing it writes the
        // last block and the gzip trailer.
        using (var zip = new GZipStream(output, CompressionLevel.Fastest))
        {
            zip.Write(data);
            var block = new byte[1 << 16];
            for (long left = zeros; left > 0; left -= block.Length) zip.Write(block, 0, (int)Math.Min(left, block.Length));
        }
        return output.ToArray();
    }

    /// <summary>Counts and lengths at their limits and past them, and files that inflate far beyond any run.</summary>
    IEnumerable<(string, Func<(string Name, Replay Run, byte[] File, byte[] Inflated), byte[]>)> Crafted()
    {
        // Where the save's key count sits: after the header, the build, the scene and the random sources.
        static int KeysAt(Replay run) =>
            1 + 23 + 4 + 1 + run.Build.Length + 4 + 1 + run.Start.SceneName.Length + 4 + 8 + 4 + 8;
        // Writes into a copy, as the seed's bytes are used again by later cases.
        byte[] At(byte[] inflated, int offset, int value)
        {
            var copy = (byte[])inflated.Clone();
            BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
            return copy;
        }
        yield return ("the longest run", s => Longest(s.Run, ReplayRecorder.LongestRun));
        yield return ("one frame past the longest run", s => Longest(s.Run, ReplayRecorder.LongestRun + 1));
        yield return ("the most saved keys", s => MostKeys(s.Run, 100_000, 9));
        // 4,096 keys of 256 characters make exactly 1,048,576, and the next case adds one key to
        // pass that.
        yield return ("a save as large as any, its keys as long as can be", s => MostKeys(s.Run, (1 << 20) / 256, 256));
        yield return ("a save larger than any", s => MostKeys(s.Run, (1 << 20) / 256 + 1, 256));
        // The keys still have nine digits, as padding never shortens, so they total 900,009
        // characters and only the count is past its limit.
        yield return ("one saved key too many", s => MostKeys(s.Run, 100_001, 1));
        yield return ("a key longer than any", s => MostKeys(s.Run, 1, 257));
        // The offset counts one byte for the length of each string, which holds while the build
        // and the scene name are shorter than 128 bytes.
        yield return ("save keys claimed: int.MaxValue", s => Deflate(At(s.Inflated, KeysAt(s.Run), int.MaxValue)));
        yield return ("save keys claimed: -1", s => Deflate(At(s.Inflated, KeysAt(s.Run), -1)));
        // The zeros really follow, so the reader can't count on running out of data to stop it.
        yield return ("a build string of a gigabyte", s => Deflate([.. s.Inflated[..(1 + 23 + 4)], 0x80, 0x80, 0x80, 0x80, 0x04], 1L << 30));
        // A gzip file may hold several members in a row, and a reader that goes on to the next
        // would inflate this one too.
        yield return ("a second member of 200 MB", s => [.. s.File, .. Deflate([], 200L << 20)]);
        yield return ("the run followed by 200 MB inside", s => Deflate(s.Inflated, 200L << 20));
        yield return ("a file of nothing but the gzip header", s => s.File[..10]);
    }

    /// <summary>
    /// The number of fingerprints is rounded up: if one were due every 30 frames, 61 frames would
    /// need three, at 0, 30 and 60.
    /// </summary>
    byte[] Longest(Replay run, int frames)
    {
        // Frames that change nothing cost two bytes each; fingerprints as many as the frames call for.
        var replay = new Replay(run.Build, run.Start, new ReplayFrame[frames],
            Enumerable.Range(0, (frames + ReplayRecorder.CheckEvery - 1) / ReplayRecorder.CheckEvery).Select(i => new ReplayCheck(i * ReplayRecorder.CheckEvery, 0)).ToArray());
        ReplayFile.Write(file, replay);
        return File.ReadAllBytes(file);
    }

    byte[] MostKeys(Replay run, int keys, int length)
    {
        var save = new Dictionary<string, int>(StringComparer.Ordinal);
        // The nine-digit number keeps the keys distinct, and the padding brings them to the wanted
        // length.
        for (int i = 0; i < keys; i++) save[i.ToString("d9", System.Globalization.CultureInfo.InvariantCulture).PadRight(length, 'k')] = i;
        ReplayFile.Write(file, new Replay(run.Build, run.Start with { Save = save }, run.Frames, run.Checks));
        return File.ReadAllBytes(file);
    }

    static readonly double[] Specials =
        [0, -1, 1, 0.5, double.NaN, double.PositiveInfinity, double.NegativeInfinity, 1e-9, 1e300, -1e300, float.MaxValue, int.MaxValue, int.MinValue, long.MaxValue];

    /// <summary>
    /// NaN passes through Clamp and has no int value, so it becomes 0. Others are cut to the range:
    /// 1e300 gives int.MaxValue and 0.5 gives 0.
    /// </summary>
    static int Int(double v) => double.IsNaN(v) ? 0 : (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    /// <summary>
    /// As a double long.MaxValue rounds up to 2^63, one more than a long can hold, so that end is
    /// compared and returned without a cast.
    /// </summary>
    static long Long(double v) => double.IsNaN(v) ? 0 : v >= long.MaxValue ? long.MaxValue : (long)Math.Max(v, long.MinValue);

    /// <summary>
    /// Set returns a changed replay and leaves the one it was given alone; the Random serves the
    /// fields that pick a frame.
    /// </summary>
    sealed record Field(string Name, Func<Replay, double, Random, Replay> Set);

    static Replay Start(Replay r, Func<ReplayStart, ReplayStart> change) => new(r.Build, change(r.Start), r.Frames, r.Checks);
    static Replay Ads(Replay r, Func<AdNetworkStart, AdNetworkStart> change) => Start(r, s => s with { Ads = change(s.Ads) });

    static Replay Frame(Replay r, Random dice, Func<ReplayFrame, ReplayFrame> change)
    {
        // The array is copied first, since the seed's own frames must stay as recorded for the
        // cases that follow.
        var frames = r.Frames.ToArray();
        int at = dice.Next(frames.Length);
        frames[at] = change(frames[at]);
        return new Replay(r.Build, r.Start, frames, r.Checks);
    }

    /// <summary>
    /// The casts to float turn 1e300 into infinity, and those to byte and ulong wrap, so -1 sets
    /// all the bits. The forged form of the last field has its hash replaced by the matching one.
    /// </summary>
    static readonly Field[] Fields =
    [
        new("SceneIndex", (r, v, _) => Start(r, s => s with { SceneIndex = Int(v) })),
        new("RuleSeed", (r, v, _) => Start(r, s => s with { RuleSeed = Int(v) })),
        new("RuleSamples", (r, v, _) => Start(r, s => s with { RuleSamples = Long(v) })),
        new("LookSamples", (r, v, _) => Start(r, s => s with { LookSamples = Long(v) })),
        new("Now", (r, v, _) => Start(r, s => s with { Now = v })),
        new("UnscaledNow", (r, v, _) => Start(r, s => s with { UnscaledNow = v })),
        new("FrameCount", (r, v, _) => Start(r, s => s with { FrameCount = Long(v) })),
        new("PhysicsDebt", (r, v, _) => Start(r, s => s with { PhysicsDebt = v })),
        new("TimeScale", (r, v, _) => Start(r, s => s with { TimeScale = (float)v })),
        new("FixedDeltaTime", (r, v, _) => Start(r, s => s with { FixedDeltaTime = (float)v })),
        new("TargetFrameRate", (r, v, _) => Start(r, s => s with { TargetFrameRate = Int(v) })),
        new("AudioVolume", (r, v, _) => Start(r, s => s with { AudioVolume = (float)v })),
        new("Ads.FillRate", (r, v, _) => Ads(r, a => a with { FillRate = (float)v })),
        new("Ads.LoadSeconds", (r, v, _) => Ads(r, a => a with { LoadSeconds = (float)v })),
        new("Ads.NextCreative", (r, v, _) => Ads(r, a => a with { NextCreative = Int(v) })),
        new("Ads.FillSamples", (r, v, _) => Ads(r, a => a with { FillSamples = Long(v) })),
        new("Ads.InterstitialsShown", (r, v, _) => Ads(r, a => a with { InterstitialsShown = Int(v) })),
        new("Ads.Interstitial.LoadDueAt", (r, v, _) => Ads(r, a => a with { Interstitial = new KeptAd(AdState.Loading, v, 0, default, false) })),
        new("Ads.Banner.Creative", (r, v, _) => Ads(r, a => a with { Banner = new KeptAd(AdState.Loaded, 0, Int(v), new AdSize(320, 50), false) })),
        new("Ads.Banner.Size", (r, v, _) => Ads(r, a => a with { Banner = new KeptAd(AdState.Loaded, 0, 0, new AdSize((float)v, (float)v), false) })),
        new("Save value", (r, v, _) => Start(r, s => s with { Save = new Dictionary<string, int>(s.Save) { ["Coins"] = Int(v) } })),
        new("frame Seconds", (r, v, d) => Frame(r, d, f => f with { Seconds = (float)v })),
        new("frame Canvas", (r, v, d) => Frame(r, d, f => f with { Canvas = new System.Numerics.Vector2((float)v, (float)v) })),
        new("frame Pointer", (r, v, d) => Frame(r, d, f => f with { Pointer = new System.Numerics.Vector2((float)v, 10) })),
        new("frame Stick", (r, v, d) => Frame(r, d, f => f with { Stick = new System.Numerics.Vector2((float)v, (float)-v) })),
        new("frame keys", (r, v, d) => Frame(r, d, f => f with { KeysHeld = (ulong)Long(v), KeysPressed = (ulong)Long(v) })),
        new("frame pointer flags", (r, v, d) => Frame(r, d, f => f with { PointerFlags = (PointerFlags)(byte)Int(v) })),
        new("fingerprint hash", (r, v, _) => new Replay(r.Build, r.Start, r.Frames, [.. r.Checks.Select((c, i) => i == 0 ? c with { Hash = (ulong)Long(v) } : c)])),
    ];
}
