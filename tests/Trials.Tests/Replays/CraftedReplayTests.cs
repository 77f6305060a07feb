/*
 * Hands ReplayFile.Read impossible numbers, files that inflate enormously, damaged bytes and
 * things that are not ordinary files, and expects a null replay with a problem text instead of an
 * exception or a hang. Most cases start from one recorded run, change one thing, and write the
 * result to the test's own temporary path. The remaining tests go past the reader and give odd
 * values straight to the player, the frame loop and the ads.
 */
using System.IO.Compression;
using System.Text;
using Trials.Game.Ads;
using Trials.Game.Scenes;
using Trials.Platform.Replays;
using Trials.Platform.Timing;

namespace Trials.Tests.Replays;

/// <summary>Replays are passed from player to player: one made to do harm must be refused, plainly, and cost little.</summary>
public sealed class CraftedReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a path of its own; the name alone
    /// creates nothing on disk.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), $"trials-crafted-{Guid.NewGuid():N}{ReplayFile.Extension}");

    public void Dispose()
    {
        // The folder case leaves a directory here, which File.Delete cannot remove. File.Delete
        // does nothing when no file was made, and for a symbolic link it removes the link and not
        // its target.
        if (Directory.Exists(file)) Directory.Delete(file);
        else File.Delete(file);
    }

    /// <summary>
    /// Recorded on first use and then shared by the tests of the class, since playing a level is
    /// slow work to repeat. Treat it as read-only: a case that needs other values builds a new
    /// Replay from its parts.
    /// </summary>
    static readonly Lazy<Replay> Recorded = new(() =>
    {
        var scenes = GameScenes.Create();
        var host = new TestHost(scenes, 1);
        var recorder = new ReplayRecorder(scenes);
        host.Engine.Recorder = recorder;
        host.Load("Level1");
        var script = new PressScript(["btnstart", "wait:1"]);
        host.Engine.Pilot = script.Apply;
        host.RunUntil(() => script.StepsOver, 60);
        host.Frames(30);
        return recorder.Current()!;
    });

    static Replay Run => Recorded.Value;

    /// <summary>
    /// The writer has to accept the bad value as it stands, so that it is the reader that refuses
    /// it.
    /// </summary>
    string Refusal(Replay replay)
    {
        ReplayFile.Write(file, replay);
        var (read, problem) = ReplayFile.Read(file);
        Assert.Null(read);
        Assert.True(problem != null && problem.Contains(file) && problem.Contains("damaged"), $"a plain refusal naming the file: {problem}");
        return problem!;
    }

    public static TheoryData<string> Fields => new()
    {
        "debt huge", "debt infinite", "debt not a number", "step tiny", "step zero", "step infinite", "time scale huge",
        "time scale not a number", "clock not a number", "volume not a number", "ad load not a number",
        "frame length not a number", "canvas infinite", "pointer not a number", "no fingerprints", "fingerprints skipped",
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Read_ANumberNoRunCouldHave_IsRefusedAsDamaged(string field)
    {
        var s = Run.Start;
        var frames = Run.Frames.ToArray();
        var checks = Run.Checks;
        switch (field)
        {
            case "debt huge": s = s with { PhysicsDebt = 1e300 }; break;
            case "debt infinite": s = s with { PhysicsDebt = double.PositiveInfinity }; break;
            case "debt not a number": s = s with { PhysicsDebt = double.NaN }; break;
            case "step tiny": s = s with { FixedDeltaTime = 1e-9f }; break;
            case "step zero": s = s with { FixedDeltaTime = 0f }; break;
            case "step infinite": s = s with { FixedDeltaTime = float.PositiveInfinity }; break;
            case "time scale huge": s = s with { TimeScale = 1e30f }; break;
            case "time scale not a number": s = s with { TimeScale = float.NaN }; break;
            case "clock not a number": s = s with { Now = double.NaN }; break;
            case "volume not a number": s = s with { AudioVolume = float.NaN }; break;
            case "ad load not a number": s = s with { Ads = s.Ads with { LoadSeconds = float.NaN } }; break;
            case "frame length not a number": frames[5].Seconds = float.NaN; break;
            case "canvas infinite": frames[0].Canvas = new Vector2(float.PositiveInfinity, 10); break;
            case "pointer not a number": frames[7].Pointer = new Vector2(float.NaN, 0); break;
            case "no fingerprints": checks = []; break;
            // Drops the second fingerprint and keeps the rest, which leaves a gap in the sequence
            // after the first.
            default: checks = [checks[0], .. checks.Skip(2)]; break;
        }
        Refusal(new Replay(Run.Build, s, frames, checks));
    }

    [Fact]
    public void Play_AStartThatOwesOtherTimeThanTheRecordedOne_StopsBeforeItsFirstFrame()
    {
        // Only the owed physics time differs from the recorded start. Step must then return false
        // on its first call with Played still 0, so the mismatch is found before a frame runs and
        // not some frames later.
        var player = new ReplayPlayer(new Replay(Run.Build, Run.Start with { PhysicsDebt = 0.5 }, Run.Frames, Run.Checks), GameScenes.Create());
        Assert.False(player.Step());
        Assert.True(player.Diverged && player.Played == 0, "the first fingerprint covers what the frame loop runs on");
    }

    [Fact(Timeout = 20_000)]
    public async Task Frame_WithAStepOfNoLengthAndEndlessTimeOwed_StillEnds()
    {
        var host = new TestHost(GameScenes.Create(), 1);
        host.Load("Level1");
        // Paying off 1e300 seconds in steps of 1e-9 would take about 1e309 steps, more than a
        // double can even count.
        host.Engine.Time.FixedDeltaTime = 1e-9f;
        host.Engine.Time.PhysicsDebt = 1e300;
        await Task.Run(() => host.Frames(3));
        // Taking zero from infinity never brings it down, so a loop that waits for the debt to
        // shrink would not end.
        host.Engine.Time.FixedDeltaTime = 0f;
        host.Engine.Time.PhysicsDebt = double.PositiveInfinity;
        await Task.Run(() => host.Frames(1));
        host.Engine.Time.FixedDeltaTime = GameTime.DefaultFixedStep;
        // NaN added to the clock once would stay in every later sum, hence the check that Now is
        // finite.
        await Task.Run(() => host.Engine.Frame(float.NaN));
        Assert.True(double.IsFinite(host.Engine.Time.Now), "a frame of no number is a frame of no time");
    }

    /// <summary>A gzip file of these pieces, each given as bytes or as a count of zeros streamed through the compressor.</summary>
    void WriteRaw(params object[] pieces)
    {
        // The three are disposed in reverse order on return, which flushes the writer and ends the
        // gzip stream before the file closes.
        using var output = File.Create(file);
        using var zip = new GZipStream(output, CompressionLevel.Fastest);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        var zeros = new byte[1 << 16];
        foreach (var piece in pieces)
            switch (piece)
            {
                // The boxed type picks the encoding: a long is a count of zero bytes and is not
                // itself written, so a real 64-bit value must come as bytes, as in Head. Zeros go
                // out in blocks of 65,536, the last cut to what is left; 200L << 20 makes 3200
                // blocks.
                case long count:
                    for (long left = count; left > 0; left -= zeros.Length) w.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
                    break;
                case string text: w.Write(text); break;
                case int number: w.Write(number); break;
                case byte[] bytes: w.Write(bytes); break;
            }
    }

    // The start of the file as the writer makes it, up to the save's keys.
    static object[] Head(int keys) =>
        ["PlaygroundTrials replay", 1, Run.Build, Run.Start.SceneIndex, Run.Start.SceneName, 1, BitConverter.GetBytes(0L), 1, BitConverter.GetBytes(0L), keys];

    public static TheoryData<string> Bombs => new() { "a build of a gigabyte", "a hundred thousand long keys", "endless padding" };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void Read_AFileThatInflatesFarBeyondAnyRun_StopsAtItsCapWithAPlainMessage(string bomb)
    {
        // A key as long as any can be (its length, the key, its value): a hundred thousand of them are within bounds.
        var key = new byte[2 + 250 + 4];
        // The length prefix in BinaryWriter's 7-bit form, low bits first: 0x7a is 122, plus 1
        // times 128, gives 250. The four bytes after the key stay zero as its value.
        key[0] = 0xfa; key[1] = 0x01;
        Array.Fill(key, (byte)'k', 2, 250);
        // In the first case the prefix holds 4 shifted left by 28, or 1,073,741,824, and as many
        // zeros follow, so the text is really there to be read. The keys come to 256 bytes each,
        // 25.6 MB in all, before the padding.
        object[] pieces = bomb switch
        {
            "a build of a gigabyte" => ["PlaygroundTrials replay", 1, new byte[] { 0x80, 0x80, 0x80, 0x80, 0x04 }, 1L << 30],
            "a hundred thousand long keys" => [.. Head(100_000), .. Enumerable.Repeat<object>(key, 100_000), 200L << 20],
            _ => [.. Head(0), 200L << 20],
        };
        WriteRaw(pieces);
        // Counts what this thread allocates, including memory already collected. Read must
        // therefore run on this same thread, and the reading starts only after WriteRaw has done
        // its own allocating.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var (read, problem) = ReplayFile.Read(file);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(read);
        Assert.True(problem != null && problem.Contains(file) && problem.Contains("damaged"), problem);
        Assert.True(allocated < 3 * ReplayFile.LargestInflated, $"reading it took {allocated >> 20} MB");
    }

    public static TheoryData<string> Damage => new() { "cut in the trailer", "trailer gone", "a bit flipped", "checksum flipped" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Read_AFileDamagedAnywhere_IsRefusedAsDamaged(string damage)
    {
        ReplayFile.Write(file, Run);
        var bytes = File.ReadAllBytes(file);
        // A gzip file ends in eight bytes: a four-byte checksum, then a four-byte length. Cutting
        // 3 leaves part of them, cutting 8 leaves none, and Length - 6 falls inside the checksum.
        // The middle of the file is compressed data.
        bytes = damage switch
        {
            "cut in the trailer" => bytes[..^3],
            "trailer gone" => bytes[..^8],
            "a bit flipped" => Flip(bytes, bytes.Length / 2),
            _ => Flip(bytes, bytes.Length - 6),
        };
        File.WriteAllBytes(file, bytes);
        var (read, problem) = ReplayFile.Read(file);
        Assert.Null(read);
        Assert.True(problem != null && problem.Contains("damaged") && !problem.Contains("compression method"), problem);
    }

    /// <summary>
    /// Changes the given array in place; the exclusive or inverts one bit, so the byte is sure to
    /// differ.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x10;
        return bytes;
    }

    public static TheoryData<string> NotFiles => new() { "pipe", "folder", "endless device" };

    [Theory(Timeout = 20_000)]
    [MemberData(nameof(NotFiles))]
    public async Task Read_SomethingOtherThanAnOrdinaryFile_IsRefusedAtOnce(string kind)
    {
        // Opening a pipe that nobody writes to blocks, and /dev/zero has no end, so Read must
        // refuse both without trying to take in their content. Task.Run lets the timeout catch a
        // read that hangs.
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file)!) await mkfifo.WaitForExitAsync();
                break;
            case "folder": Directory.CreateDirectory(file); break;
            default: File.CreateSymbolicLink(file, "/dev/zero"); break;
        }
        var (read, problem) = await Task.Run(() => ReplayFile.Read(file));
        Assert.Null(read);
        Assert.True(problem != null && problem.Contains(file), problem);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ads_ACreativeCountOfAnyValue_PicksACreativeOfTheList(int next)
    {
        var host = new TestHost(GameScenes.Create(), 1);
        host.Engine.Ads.Look = HouseAdDress.Look;
        host.Load("Level1");
        // A plain remainder would not do for an index: in C# -1 % 3 is -1, and adding one to
        // int.MaxValue wraps to a negative number.
        host.Engine.Ads.Restore(host.Engine.Ads.Start()! with { NextCreative = next });
        var ad = new InterstitialAd(host.Engine.Ads, AdUnits.House.Interstitial);
        ad.Load(AdRequest.Default);
        // Runs just past the load time, because Creative is looked at only once the ad has loaded.
        host.Run(host.Engine.Ads.LoadSeconds + 0.1);
        Assert.Contains(ad.Creative!, HouseAdDress.Look.Creatives);
    }
}
