/*
 * Turns a replay into a gzip-compressed binary stream on disk and back again. Write passes the
 * replay through WriteTo into a temporary file and then renames it, while Read runs ReadFrom and
 * turns the failures it expects into a sentence. The stream carries no field names, so WriteTo,
 * WriteAds and WriteKept must visit the same fields, in the same order and with the same types, as
 * ReadFrom, ReadAds and ReadKept. Frames are stored as differences, so both directions carry the
 * previous frame along and can only go from front to back.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Trials.Platform.Ads;

namespace Trials.Platform.Replays;

/// <summary>
/// Reads and writes replays as small files: a compressed stream in which each frame stores only what changed since
/// the frame before. Writes go to a temporary file renamed into place, so a file is whole or absent.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    const string Magic = "PlaygroundTrials replay";
    /// <summary>
    /// ReadFrom refuses any other number, so raise this whenever the order, type or set of written
    /// fields changes.
    /// </summary>
    const int Format = 1;
    /// <summary>Far beyond any recorded run; a larger file is not read.</summary>
    public const long LargestFile = 64L << 20;
    const int MostSaveKeys = 100_000;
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

    public static void Write(string path, Replay replay)
    {
        // Sits beside the target, so the rename stays within one folder. FileMode.Create
        // overwrites a leftover from an interrupted write.
        string temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // The gzip stream writes its last block and trailer only when disposed, so it must
            // close before the flush below; leaveOpen keeps the file usable for that flush.
            using (var zip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true))
            using (var w = new BinaryWriter(zip, Encoding.UTF8))
                WriteTo(w, replay);
            // Forces the bytes out of the system's cache before the rename, so the final name is
            // not given to data that has yet to reach the disk.
            file.Flush(flushToDisk: true);
        }
        // Reached only when everything above succeeded; an exception earlier leaves a previous
        // replay at this path as it was.
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The replay in the file, or the reason in plain words why it cannot be read.</summary>
    public static (Replay? Replay, string? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, $"There is no replay file '{path}'.");
            // This measures the compressed size; the counts found inside are bounded separately by
            // Count.
            if (info.Length > LargestFile) return (null, $"'{path}' is far larger than any replay, so it was not read.");
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            return (ReadFrom(r), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            // A file cut short lands here too, since EndOfStreamException is an IOException.
            // FormatException carries the reasons thrown by ReadFrom and its helpers; exceptions
            // of other kinds pass through to the caller.
            return (null, $"'{path}' is not a replay this game can read ({e.Message}).");
        }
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

    /// <summary>
    /// C# evaluates arguments in the order they are written here, named or not, so this order must
    /// stay that of WriteAds.
    /// </summary>
    static AdNetworkStart ReadAds(BinaryReader r) => new(
        Enabled: r.ReadBoolean(),
        FillRate: r.ReadSingle(),
        LoadSeconds: r.ReadSingle(),
        Units: new AdUnits(r.ReadString(), r.ReadString(), r.ReadString(), r.ReadString()),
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
        // A cast from int to an enum accepts any number, so an unknown state has to be turned away
        // explicitly.
        if (!Enum.IsDefined((AdState)state)) throw new FormatException($"it names no state of an ad ({state})");
        return new KeptAd((AdState)state, r.ReadDouble(), r.ReadInt32(), new AdSize(r.ReadSingle(), r.ReadSingle()), r.ReadBoolean());
    }

    static Replay ReadFrom(BinaryReader r)
    {
        if (r.ReadString() != Magic) throw new FormatException("it is not a replay");
        int format = r.ReadInt32();
        // Checked before anything further is read, because the meaning of the remaining bytes
        // depends on the format.
        if (format != Format) throw new FormatException($"it is of another format ({format})");
        string build = r.ReadString();
        int sceneIndex = r.ReadInt32();
        string sceneName = r.ReadString();
        int ruleSeed = r.ReadInt32();
        long ruleSamples = Count(r.ReadInt64(), MostDraws, "rule draws");
        int lookSeed = r.ReadInt32();
        long lookSamples = Count(r.ReadInt64(), MostDraws, "look draws");
        int keys = (int)Count(r.ReadInt32(), MostSaveKeys, "saved keys");
        var save = new Dictionary<string, int>(StringComparer.Ordinal);
        // The indexer lets a repeated key overwrite the earlier value; Add would throw an
        // ArgumentException, which Read does not catch.
        for (int i = 0; i < keys; i++) save[r.ReadString()] = r.ReadInt32();
        // The initializers that read from the stream run from top to bottom, so moving one changes
        // which bytes it receives.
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
        // NaN passes the first comparison, as it is not <= 0, and is caught by IsFinite along with
        // infinity.
        if (start.FixedDeltaTime <= 0f || !float.IsFinite(start.FixedDeltaTime)) throw new FormatException("its physics step is not a length of time");

        int count = (int)Count(r.ReadInt32(), ReplayRecorder.LongestRun, "frames");
        var frames = new ReplayFrame[count];
        // Lives outside the loop so that a field whose bit is clear keeps the previous frame's
        // value; storing the struct in the array copies it.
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
            frames[i] = f;
        }
        // The division rounds down and the 1 allows for a fingerprint before frame 0. If
        // CheckEvery were 60, 150 frames would allow 3: before frames 0, 60 and 120.
        int checkCount = (int)Count(r.ReadInt32(), count / ReplayRecorder.CheckEvery + 1, "fingerprints");
        var checks = new ReplayCheck[checkCount];
        for (int i = 0; i < checkCount; i++)
        {
            checks[i] = new ReplayCheck(r.ReadInt32(), r.ReadUInt64());
            // Frames must rise strictly, because ReplayPlayer.Step compares only the next
            // fingerprint with the current frame: one that was already passed would never match
            // and would hold up those after it. Math.Max lets a run without frames keep a
            // fingerprint at frame 0.
            if (checks[i].Frame < 0 || checks[i].Frame >= Math.Max(count, 1) || (i > 0 && checks[i].Frame <= checks[i - 1].Frame))
                throw new FormatException("its fingerprints are out of order");
        }
        return new Replay(build, start, frames, checks);
    }

    /// <summary>
    /// Returns the value unchanged when it lies from 0 to the limit, both included. Otherwise it
    /// throws, and Read shows the text, such as "it claims -5 frames". Callers that cast back to
    /// int lose nothing, since their value was read as an int.
    /// </summary>
    static long Count(long value, long most, string what) =>
        value < 0 || value > most ? throw new FormatException($"it claims {value} {what}") : value;
}
