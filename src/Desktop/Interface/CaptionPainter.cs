using Trials.Desktop.Rendering;
using Trials.Platform.Audio;
using Trials.Platform.Ads;

namespace Trials.Desktop.Interface;

/// <summary>Captions for the sounds that carry them (the doll's song, the cues) while they play: dark strips near the bottom, above any banner.</summary>
sealed class CaptionPainter(TextPainter text)
{
    // A wide window's short height has room for one strip under a card's button.
    const int MostShown = 2, MostShownWide = 1;
    const float FontSize = 40f, Height = 76f, Gap = 12f, Above = 40f;
    static readonly Color Strip = new(0.05f, 0.06f, 0.09f, 0.82f);
    readonly List<string> shown = new();
    readonly Dictionary<string, TextLayout> layouts = new();

    /// <param name="held">The host holds every sound (a pause, a replay held or over): nothing is heard, so nothing is captioned.</param>
    public void Draw(AudioMixer mixer, AdNetwork ads, Vector2 canvas, float scale, bool held)
    {
        // The game's own sound switch holds every source where it is; a held cue says nothing. A full-screen ad
        // has the whole window, and a caption would lie over its controls.
        if (held || mixer.Paused || ads.OnScreen != null) return;
        shown.Clear();
        var sources = mixer.Sources;
        int most = canvas.X > canvas.Y ? MostShownWide : MostShown;
        for (int i = 0; i < sources.Count && shown.Count < most; i++)
        {
            var s = sources[i];
            if (!s.IsPlaying || s.IsPaused || !s.Captioned || s.Volume <= 0.001f || s.Clip?.Caption is not { } caption || shown.Contains(caption)) continue;
            shown.Add(caption);
        }
        float banner = 0f;
        foreach (var b in ads.Banners)
            if (b.Visible && b.Position == AdPosition.Bottom) banner = MathF.Max(banner, b.Size.Height);
        float bottom = canvas.Y - Above - banner;
        for (int i = 0; i < shown.Count; i++)
        {
            if (!layouts.TryGetValue(shown[i], out var layout)) layouts[shown[i]] = layout = text.Layout(shown[i], true, false);
            float width = MathF.Min(canvas.X - 60f, 960f);
            var box = new Rectangle((canvas.X - width) / 2f * scale, (bottom - (i + 1) * Height - i * Gap) * scale, width * scale, Height * scale);
            Raylib.DrawRectangleRounded(box, 0.5f, 10, RayConvert.ToRay(Strip));
            text.Draw(layout, box, FontSize * scale, scale, Color.White, TextAlign.Center, false);
        }
    }
}
