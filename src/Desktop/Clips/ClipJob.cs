using System.Reflection;
using SixLabors.ImageSharp;
using Picture = SixLabors.ImageSharp.Image;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;
using Trials.Desktop.Hosting;
using Trials.Desktop.Interface;
using Trials.Desktop.Rendering;
using Trials.Platform.Files;
using Trials.Platform.Replays;

namespace Trials.Desktop.Clips;

/// <summary>
/// Makes a run's last seconds into an animated GIF: the run played again in an engine of its own, its last
/// <see cref="Seconds"/> drawn off screen at a shareable size a frame at a time (the window stays responsive and
/// shows the progress), then encoded on a worker and written into the pictures folder under a new name.
/// Frames, size and so the file are bounded: at most <see cref="MostFrames"/> frames of <see cref="Width"/> pixels across.
/// </summary>
sealed unsafe class ClipJob : IDisposable
{
    public const float Seconds = 6f;
    public const int FramesPerSecond = 15;
    public const int Width = 360;
    public const int MostFrames = (int)(Seconds * FramesPerSecond);
    // Replay frames played per window frame while going to where the clip starts.
    const int StepsPerFrame = 600;
    // Shares of the bar: going to the clip's start, drawing it, encoding it.
    const float SeekShare = 0.25f, DrawShare = 0.6f;

    readonly ReplayPlayer player;
    readonly StaticState before;
    readonly int firstFrame;
    readonly string folder, name;
    readonly List<byte[]> frames = new();
    RenderTexture2D target;
    int height;
    double sinceShot = double.MaxValue;
    Task<string>? encoding;

    ClipJob(ReplayPlayer player, StaticState before, string folder, string name)
    {
        this.player = player;
        this.before = before;
        this.folder = folder;
        this.name = name;
        var all = player.Replay.Frames;
        double total = 0;
        int first = all.Count;
        while (first > 0 && total < Seconds) total += Math.Clamp(all[--first].Seconds, 0f, Platform.Timing.GameTime.MaximumDeltaTime);
        firstFrame = first;
    }

    /// <summary>
    /// A clip of <paramref name="run"/>; the class-wide state of the game on show is taken first and given back when
    /// the drawing is done. Null, with the reason, when this build cannot play the run.
    /// </summary>
    public static (ClipJob? Job, string? Problem) Start(Replay run, SceneList scenes, Assembly gameCode, Action<Engine> prepare, string folder)
    {
        if (ReplayPlayer.Problem(run, scenes) is { } problem) return (null, problem);
        var before = StaticState.Take(gameCode);
        var player = new ReplayPlayer(run, scenes, prepare);
        string name = $"PlaygroundTrials-{ReplayFolder.Plain(run.Start.SceneName)}-{DateTime.Now:yyyyMMdd-HHmmss}.gif";
        return (new ClipJob(player, before, folder, name), null);
    }

    public float Progress { get; private set; }
    /// <summary>The file written, once done.</summary>
    public string? SavedAs { get; private set; }
    /// <summary>Why no file was written, once done.</summary>
    public string? Failure { get; private set; }
    public bool Done => SavedAs != null || Failure != null;
    /// <summary>Frames in the clip, and how long it took from the press to the file.</summary>
    public int FrameCount => frames.Count;
    public TimeSpan Took => System.Diagnostics.Stopwatch.GetElapsedTime(began);
    readonly long began = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Once per window frame, inside its drawing: plays on and draws the next frame of the clip, or checks the encoding.</summary>
    public void Step(SceneRenderer renderer, InterfacePainter painter)
    {
        if (Done) return;
        if (encoding != null)
        {
            if (!encoding.IsCompleted) return;
            if (encoding.IsCompletedSuccessfully) SavedAs = encoding.Result;
            else Failure = encoding.Exception?.InnerException?.Message ?? "the clip could not be written";
            Progress = 1f;
            return;
        }
        if (player.Played < firstFrame)
        {
            for (int i = 0; i < StepsPerFrame && player.Played < firstFrame && player.Step(); i++) { }
            Progress = SeekShare * player.Played / Math.Max(1, firstFrame);
            if (player.Played < firstFrame && !player.Over) return;
        }
        // One clip frame every fifteenth of a second of the run.
        while (!player.Over && sinceShot < 1.0 / FramesPerSecond)
        {
            int at = player.Played;
            if (!player.Step()) break;
            sinceShot += Math.Clamp(player.Replay.Frames[at].Seconds, 0f, Platform.Timing.GameTime.MaximumDeltaTime);
        }
        Shoot(renderer, painter);
        sinceShot = 0;
        player.Step();
        Progress = SeekShare + DrawShare * frames.Count / MostFrames;
        if (!player.Over && frames.Count < MostFrames) return;
        // Drawing is over: the game on show gets its own objects back while the worker encodes.
        before.PutBack();
        painter.OnSceneChanged();
        var shot = frames.ToArray();
        int w = Width, h = height;
        encoding = Task.Run(() => Encode(shot, w, h, folder, name));
        Progress = SeekShare + DrawShare;
    }

    void Shoot(SceneRenderer renderer, InterfacePainter painter)
    {
        var engine = player.Engine;
        var canvas = engine.Interface.CanvasSize;
        if (height == 0)
        {
            height = Math.Clamp((int)MathF.Round(Width * canvas.Y / MathF.Max(1f, canvas.X) / 2f) * 2, 2, 3 * Width);
            target = Raylib.LoadRenderTexture(Width, height);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RayColor.Black);
        renderer.Ghost = null;
        renderer.Draw(engine, Width, height);
        painter.Draw(engine, Width / MathF.Max(1f, canvas.X), false, intoTexture: true);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[Width * height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        Raylib.UnloadImage(image);
        frames.Add(pixels);
    }

    /// <summary>Writes the frames (RGBA, <paramref name="w"/> by <paramref name="h"/>) as a looping GIF under a name not yet taken; the path written.</summary>
    internal static string Encode(byte[][] shots, int w, int h, string folder, string name)
    {
        using var gif = Picture.LoadPixelData<Rgba32>(shots[0], w, h);
        gif.Metadata.GetGifMetadata().RepeatCount = 0;
        int delay = 100 / FramesPerSecond;
        gif.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delay;
        for (int i = 1; i < shots.Length; i++)
        {
            using var frame = Picture.LoadPixelData<Rgba32>(shots[i], w, h);
            frame.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delay;
            gif.Frames.AddFrame(frame.Frames.RootFrame);
        }
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name);
        for (int n = 2; Path.Exists(path); n++) path = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + $"-{n}.gif");
        // Written whole beside its place and renamed in, so the folder never shows half a clip. Flat colours without
        // dithering: the interface stays crisp and the file small.
        OutsideFile.WriteWhole(path, stream => gif.SaveAsGif(stream,
            new GifEncoder { ColorTableMode = GifColorTableMode.Local, Quantizer = new WuQuantizer(new QuantizerOptions { Dither = null }) }), overwrite: false);
        return path;
    }

    /// <summary>Gives the game its objects back if the drawing was cut short; a clip being encoded is finished first, so leaving the game keeps it.</summary>
    public void Dispose()
    {
        if (height > 0) Raylib.UnloadRenderTexture(target);
        if (encoding == null) before.PutBack();
        else
        {
            // A clip that fails to write costs only the clip.
            try { encoding.Wait(TimeSpan.FromSeconds(30)); }
            catch (AggregateException) { }
        }
    }
}
