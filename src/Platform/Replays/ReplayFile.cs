using System.IO.Compression;
using System.Numerics;
using System.Text;
using Trials.Platform.Ads;
using Trials.Platform.Files;

namespace Trials.Platform.Replays;

/// <summary>
/// Reads and writes replays as small files: a compressed stream in which each frame stores only what changed since
/// the frame before. Writes go to a temporary file renamed into place, so a file is whole or absent. A replay is
/// passed from player to player, so reading trusts nothing in it: every length, count and number is bounded before
/// it is used, and the whole file must check out to its last byte.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    const string Magic = "PlaygroundTrials replay";
    const int Format = 1;
    /// <summary>Far beyond any recorded run; a larger file is not read.</summary>
    public const long LargestFile = 64L << 20;
    /// <summary>What a file may inflate to: the longest run with every field of every frame changing, and a large save.</summary>
    public const long LargestInflated = 64L << 20;
    const int MostSaveKeys = 100_000;
    // The game's own keys are a few dozen letters.
    const int LongestKey = 256;
    // The build, the scene's name and the ad units: a few dozen letters each.
    const int LongestName = 256;
    // The physics step a playback accepts: from a thousandth of a second to a whole one.
    const float ShortestStep = 0.001f, LongestStep = 1f;
    const float LargestTimeScale = 100f;
    /// <summary>A playback runs the random sources forward this far at most (a second or so); a run that has drawn more is not kept.</summary>
    public const long MostDraws = 1L << 28;

    [Flags]
    enum Changed : ushort
    {
        /// <summary>
        /// These bits are stored in the file ahead of each frame's fields, so their values are part
        /// of the format. The ninth, Stick, no longer fits a byte, hence the ushort.
        /// </summary>
        Seconds = 1, Canvas = 2, Flags = 4, Pointer = 8, Held = 16, Pressed = 32, Released = 64, Unstepped = 128, Stick = 256,
    }

    // A full disk leaves no empty temporaries behind, run after run.
    public static void Write(string path, Replay replay) => OutsideFile.WriteWhole(path, file =>
    {
        using var zip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        WriteTo(w, replay);
    });

    /// <summary>The replay in the file, or the reason in plain words why it cannot be read.</summary>
    public static (Replay? Replay, string? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && info.LinkTarget == null && !Directory.Exists(path)) return (null, $"There is no replay file '{path}'.");
            if (OutsideFile.Refusal(path, LargestFile) is { } why) return (null, $"'{path}' cannot be played as a replay: {why}.");
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            uint inflatedSize = TrailerSize(file);
            using var inflated = new CappedStream(new GZipStream(file, CompressionMode.Decompress), LargestInflated, "its content");
            using var r = new BinaryReader(inflated, Encoding.UTF8);
            var replay = ReadFrom(r);
            // Read to the very end, so that the gzip checksum is checked, and a file cut in its trailer is caught
            // by the length the trailer gives: the decompressor passes both over in silence.
            if (inflated.ReadByte() >= 0) throw new FormatException("something follows the run");
            if ((uint)inflated.Count != inflatedSize) throw new EndOfStreamException();
            return (replay, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return (null, $"'{path}' could not be read ({e.Message}).");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or OverflowException or ArgumentException
            or OutOfMemoryException)
        {
            return (null, $"'{path}' is damaged, so it cannot be played ({What(e)}).");
        }
    }

    static string What(Exception e) => e switch
    {
        EndOfStreamException => "it ends too soon",
        OutOfMemoryException => "it is too large to read",
        // The decompressor's own words ("unsupported compression method") say nothing to a player.
        InvalidDataException => "its compressed data does not check out",
        _ => e.Message,
    };

    /// <summary>The inflated length the gzip trailer gives (the last four bytes); the stream is left at its start.</summary>
    static uint TrailerSize(FileStream file)
    {
        if (file.Length < 18) throw new EndOfStreamException();
        Span<byte> size = stackalloc byte[4];
        file.Seek(-4, SeekOrigin.End);
        file.ReadExactly(size);
        file.Seek(0, SeekOrigin.Begin);
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(size);
    }

    static void WriteTo(BinaryWriter w, Replay replay)
    {
        w.Write(Magic);
        w.Write(Format);
        w.Write(replay.Build);
        var s = replay.Start;
        w.Write(s.SceneIndex);
        w.Write(s.SceneName);
        w.Write(s.RuleSeed);
        w.Write(s.RuleSamples);
        w.Write(s.LookSeed);
        w.Write(s.LookSamples);
        w.Write(s.Save.Count);
        // Sorting makes the bytes independent of the order in which the dictionary lists its keys;
        // reading does not rely on it.
        foreach (var key in s.Save.Keys.Order(StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write(s.Save[key]);
        }
        w.Write(s.Now);
        w.Write(s.UnscaledNow);
        w.Write(s.FrameCount);
        w.Write(s.PhysicsDebt);
        w.Write(s.TimeScale);
        w.Write(s.FixedDeltaTime);
        w.Write(s.TargetFrameRate);
        w.Write(s.AudioPaused);
        w.Write(s.AudioVolume);
        w.Write(s.MusicMuted);
        WriteAds(w, s.Ads);
        w.Write(s.AppPaused);
        w.Write(s.DeveloperMode);

        w.Write(replay.Frames.Count);
        var last = default(ReplayFrame);
        // The first frame is written whole.
        bool first = true;
        foreach (var f in replay.Frames)
        {
            byte flags = Flags(f), lastFlags = Flags(last);
            var changed = (Changed)0;
            if (first || f.Seconds != last.Seconds) changed |= Changed.Seconds;
            if (first || f.Canvas != last.Canvas) changed |= Changed.Canvas;
            if (first || flags != lastFlags) changed |= Changed.Flags;
            if (first || f.Pointer != last.Pointer) changed |= Changed.Pointer;
            if (first || f.KeysHeld != last.KeysHeld) changed |= Changed.Held;
            if (first || f.KeysPressed != last.KeysPressed) changed |= Changed.Pressed;
            if (first || f.KeysReleased != last.KeysReleased) changed |= Changed.Released;
            if (first || f.KeysUnstepped != last.KeysUnstepped) changed |= Changed.Unstepped;
            if (first || f.Stick != last.Stick) changed |= Changed.Stick;
            // The mask goes first because it tells the reader which fields follow. Before
            // compression the first frame takes 63 bytes with its mask, a frame where only the
            // pointer moved takes 10 (2 + 8), and an unchanged one takes 2.
            w.Write((ushort)changed);
            if ((changed & Changed.Seconds) != 0) w.Write(f.Seconds);
            if ((changed & Changed.Canvas) != 0) { w.Write(f.Canvas.X); w.Write(f.Canvas.Y); }
            if ((changed & Changed.Flags) != 0) w.Write(flags);
            if ((changed & Changed.Pointer) != 0) { w.Write(f.Pointer.X); w.Write(f.Pointer.Y); }
            if ((changed & Changed.Held) != 0) w.Write(f.KeysHeld);
            if ((changed & Changed.Pressed) != 0) w.Write(f.KeysPressed);
            if ((changed & Changed.Released) != 0) w.Write(f.KeysReleased);
            if ((changed & Changed.Unstepped) != 0) w.Write(f.KeysUnstepped);
            if ((changed & Changed.Stick) != 0) { w.Write(f.Stick.X); w.Write(f.Stick.Y); }
            last = f;
            first = false;
        }
        w.Write(replay.Checks.Count);
        foreach (var c in replay.Checks)
        {
            w.Write(c.Frame);
            w.Write(c.Hash);
        }
    }

    /// <summary>
    /// Packs the pointer flags into the low four bits, with ads off at 0x20 and the app's pause at
    /// 0x40. Held and WentDown with ads off give 1 + 2 + 32 = 0x23, which ReadFrom takes apart with
    /// the same masks.
    /// </summary>
    static byte Flags(in ReplayFrame f) => (byte)((byte)f.PointerFlags | (f.AdsOff ? 0x20 : 0) | (f.AppPaused ? 0x40 : 0));

    static void WriteAds(BinaryWriter w, AdNetworkStart a)
    {
        w.Write(a.Enabled);
        w.Write(a.FillRate);
        w.Write(a.LoadSeconds);
        w.Write(a.Units.AppOpen);
        w.Write(a.Units.Interstitial);
        w.Write(a.Units.Banner);
        w.Write(a.Units.Rewarded);
        w.Write(a.Started);
        w.Write(a.NextCreative);
        w.Write(a.FillSeed);
        w.Write(a.FillSamples);
        w.Write(a.InterstitialsShown);
        w.Write(a.MediationInitialized);
        WriteKept(w, a.Interstitial);
        WriteKept(w, a.Banner);
    }

    /// <summary>
    /// A leading boolean says whether an ad follows, so a null one costs a single byte.
    /// </summary>
    static void WriteKept(BinaryWriter w, KeptAd? kept)
    {
        w.Write(kept.HasValue);
        if (kept is not { } k) return;
        w.Write((int)k.State);
        w.Write(k.LoadDueAt);
        w.Write(k.Creative);
        w.Write(k.Size.Width);
        w.Write(k.Size.Height);
        w.Write(k.Hidden);
    }

    static AdNetworkStart ReadAds(BinaryReader r) => new(
        Enabled: r.ReadBoolean(),
        FillRate: r.ReadSingle(),
        LoadSeconds: r.ReadSingle(),
        Units: new AdUnits(Text(r, LongestName, "ad unit"), Text(r, LongestName, "ad unit"), Text(r, LongestName, "ad unit"), Text(r, LongestName, "ad unit")),
        Started: r.ReadBoolean(),
        NextCreative: r.ReadInt32(),
        FillSeed: r.ReadInt32(),
        FillSamples: Count(r.ReadInt64(), MostDraws, "ad draws"),
        InterstitialsShown: r.ReadInt32(),
        MediationInitialized: r.ReadBoolean(),
        Interstitial: ReadKept(r),
        Banner: ReadKept(r));

    static KeptAd? ReadKept(BinaryReader r)
    {
        if (!r.ReadBoolean()) return null;
        int state = r.ReadInt32();
        if (!Enum.IsDefined((AdState)state)) throw new FormatException($"it names no state of an ad ({state})");
        var kept = new KeptAd((AdState)state, r.ReadDouble(), r.ReadInt32(), new AdSize(r.ReadSingle(), r.ReadSingle()), r.ReadBoolean());
        if (!double.IsFinite(kept.LoadDueAt) || !Within(kept.Size.Width, 0f, LargestCanvas) || !Within(kept.Size.Height, 0f, LargestCanvas))
            throw new FormatException("an ad it carries is out of bounds");
        return kept;
    }

    static Replay ReadFrom(BinaryReader r)
    {
        if (Text(r, Magic.Length, "header") != Magic) throw new FormatException("it is not a replay");
        int format = r.ReadInt32();
        if (format != Format) throw new FormatException($"it is of another format ({format})");
        string build = Text(r, LongestName, "build");
        int sceneIndex = r.ReadInt32();
        string sceneName = Text(r, LongestName, "scene name");
        int ruleSeed = r.ReadInt32();
        long ruleSamples = Count(r.ReadInt64(), MostDraws, "rule draws");
        int lookSeed = r.ReadInt32();
        long lookSamples = Count(r.ReadInt64(), MostDraws, "look draws");
        int keys = (int)Count(r.ReadInt32(), MostSaveKeys, "saved keys");
        var save = new Dictionary<string, int>(StringComparer.Ordinal);
        // The save it carries came from a save file, and is no larger than one can be.
        long keyBytes = 0;
        for (int i = 0; i < keys; i++)
        {
            string key = Text(r, LongestKey, "saved key");
            if ((keyBytes += key.Length) > Preferences.FilePreferenceStore.LargestSave) throw new FormatException("its save is larger than any save");
            save[key] = r.ReadInt32();
        }
        var start = new ReplayStart
        {
            SceneIndex = sceneIndex,
            SceneName = sceneName,
            RuleSeed = ruleSeed,
            RuleSamples = ruleSamples,
            LookSeed = lookSeed,
            LookSamples = lookSamples,
            Save = save,
            Now = r.ReadDouble(),
            UnscaledNow = r.ReadDouble(),
            FrameCount = r.ReadInt64(),
            PhysicsDebt = r.ReadDouble(),
            TimeScale = r.ReadSingle(),
            FixedDeltaTime = r.ReadSingle(),
            TargetFrameRate = r.ReadInt32(),
            AudioPaused = r.ReadBoolean(),
            AudioVolume = r.ReadSingle(),
            MusicMuted = r.ReadBoolean(),
            Ads = ReadAds(r),
            AppPaused = r.ReadBoolean(),
            DeveloperMode = r.ReadBoolean(),
        };
        Check(start);

        int count = (int)Count(r.ReadInt32(), ReplayRecorder.LongestRun, "frames");
        var frames = new ReplayFrame[count];
        var f = default(ReplayFrame);
        for (int i = 0; i < count; i++)
        {
            var changed = (Changed)r.ReadUInt16();
            if ((changed & Changed.Seconds) != 0) f.Seconds = r.ReadSingle();
            if ((changed & Changed.Canvas) != 0) f.Canvas = new Vector2(r.ReadSingle(), r.ReadSingle());
            if ((changed & Changed.Flags) != 0)
            {
                byte flags = r.ReadByte();
                f.PointerFlags = (PointerFlags)(flags & 0x0f);
                f.AppPaused = (flags & 0x40) != 0;
                f.AdsOff = (flags & 0x20) != 0;
            }
            if ((changed & Changed.Pointer) != 0) f.Pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
            if ((changed & Changed.Held) != 0) f.KeysHeld = r.ReadUInt64();
            if ((changed & Changed.Pressed) != 0) f.KeysPressed = r.ReadUInt64();
            if ((changed & Changed.Released) != 0) f.KeysReleased = r.ReadUInt64();
            if ((changed & Changed.Unstepped) != 0) f.KeysUnstepped = r.ReadUInt64();
            if ((changed & Changed.Stick) != 0) f.Stick = new Vector2(r.ReadSingle(), r.ReadSingle());
            if (changed != 0) Check(f, i);
            frames[i] = f;
        }
        // A fingerprint before every so many frames, the first before the first: a playback that strays is stopped
        // within a second, and one of a start this build would not reach is stopped before it plays at all.
        int checkCount = r.ReadInt32();
        if (checkCount != (count + ReplayRecorder.CheckEvery - 1) / ReplayRecorder.CheckEvery) throw new FormatException($"it claims {checkCount} fingerprints for {count} frames");
        var checks = new ReplayCheck[checkCount];
        for (int i = 0; i < checkCount; i++)
        {
            checks[i] = new ReplayCheck(r.ReadInt32(), r.ReadUInt64());
            if (checks[i].Frame != i * ReplayRecorder.CheckEvery) throw new FormatException("its fingerprints are out of place");
        }
        return new Replay(build, start, frames, checks);
    }

    /// <summary>A string as the writer wrote it (its length in bytes, then UTF-8), refused when longer than <paramref name="longest"/> bytes.</summary>
    static string Text(BinaryReader r, int longest, string what)
    {
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > longest) throw new FormatException($"it claims a {what} of {length} bytes");
        var bytes = r.ReadBytes(length);
        if (bytes.Length < length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }

    // A window five hundred times wider than tall is still within it.
    const float LargestCanvas = 1_000_000f;

    static bool Within(double value, double least, double most) => value >= least && value <= most;

    /// <summary>Every number of the start within what a run can have: the frame loop, the clocks and the sound depend on them.</summary>
    static void Check(ReplayStart s)
    {
        string? wrong =
            !Within(s.FixedDeltaTime, ShortestStep, LongestStep) ? "physics step"
            : !Within(s.PhysicsDebt, -LongestStep, LongestStep) ? "physics time owed"
            : !Within(s.TimeScale, 0, LargestTimeScale) ? "time scale"
            : !Within(s.Now, 0, double.MaxValue) || !Within(s.UnscaledNow, 0, double.MaxValue) || s.FrameCount < 0 ? "clock"
            : !Within(s.AudioVolume, 0, 1) ? "volume"
            : !float.IsFinite(s.Ads.FillRate) || !Within(s.Ads.LoadSeconds, 0, float.MaxValue) || s.Ads.InterstitialsShown < 0 ? "ads"
            : null;
        if (wrong != null) throw new FormatException($"its {wrong} is out of bounds");
    }

    static void Check(in ReplayFrame f, int index)
    {
        if (!float.IsFinite(f.Seconds) || !Within(f.Canvas.X, 0, LargestCanvas) || !Within(f.Canvas.Y, 0, LargestCanvas)
            || !float.IsFinite(f.Pointer.X) || !float.IsFinite(f.Pointer.Y) || !float.IsFinite(f.Stick.X) || !float.IsFinite(f.Stick.Y))
            throw new FormatException($"frame {index} is out of bounds");
    }

    /// <summary>
    /// Returns the value unchanged when it lies from 0 to the limit, both included. Otherwise it
    /// throws, and Read shows the text, such as "it claims -5 frames". Callers that cast back to
    /// int lose nothing, since their value was read as an int.
    /// </summary>
    static long Count(long value, long most, string what) =>
        value < 0 || value > most ? throw new FormatException($"it claims {value} {what}") : value;
}
