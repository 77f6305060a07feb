using Trials.Desktop.Rendering;
using Trials.Platform.Diagnostics;

namespace Trials.Desktop.Interface;

/// <summary>
/// Draws the interface over the 3D view, back to front, from canvas units to pixels: shapes with fills,
/// drop shadows and outlines, icons, text, the pressed look of buttons, the keys of the buttons, and the notices.
/// </summary>
sealed class InterfacePainter : IDisposable
{
    const float PressedScale = 0.95f;
    const float PressedShade = 0.82f;
    /// <summary>
    /// Thickness of a ring as a share of its outer radius: a radius of 50 leaves a hole of 42.
    /// </summary>
    const float RingShare = 0.16f;
    /// <summary>
    /// In canvas units; DrawImage scales it and keeps at least 1.5 pixels, so outlines survive in a
    /// small window.
    /// </summary>
    const float OutlineWidth = 4f;

    readonly List<UIElement> order = new();
    readonly FontSet fonts;
    readonly TextCache copies = new();
    readonly TextPainter text;
    readonly NoticePainter notices;
    readonly PausePainter pause;
    readonly HouseAdPainter ads;
    readonly KeyHintPainter keys;

    public InterfacePainter(DevLog log, RasterFace? boldFace = null)
    {
        fonts = new FontSet(log, boldFace);
        text = new TextPainter(fonts, copies);
        notices = new NoticePainter(text);
        pause = new PausePainter(text);
        ads = new HouseAdPainter(text);
        keys = new KeyHintPainter(text);
    }

    /// <summary>The text painter, for the host's own panels drawn beside the interface.</summary>
    public TextPainter Text => text;

    public void OnSceneChanged()
    {
        text.ClearCache();
        copies.Clear();
    }

    /// <summary>The key caps follow the keys as bound.</summary>
    public void BindKeys(Hosting.KeyMap map) => keys.Bind(map);

    /// <summary>
    /// The interface, the notices, and the host's pause veil over everything when <paramref name="paused"/>.
    /// <paramref name="intoTexture"/>: drawn into a texture already, where the texts cannot be kept as copies.
    /// </summary>
    public void Draw(Engine engine, float scale, bool paused, string? pauseExit = null, bool intoTexture = false)
    {
        if (!intoTexture) copies.Begin();
        engine.Interface.CollectDrawOrder(order);
        for (int i = 0; i < order.Count; i++)
        {
            var element = order[i];
            var (area, shade) = Placed(element, scale);
            if (element is UIImage image)
            {
                if (Plain(image) && Hidden(i, area, scale) is { } hidden) DrawAround(area, hidden, RayConvert.ToRay(image.Color.Scaled(shade)));
                else DrawImage(image, area, scale, shade);
            }
            else if (element is UIText label) text.Draw(label, area, scale, shade);
        }
        if (!paused) keys.Draw(engine, order, scale);
        ads.Draw(engine.Ads, engine.Interface.CanvasSize, scale);
        if (!paused) keys.DrawOverAd(engine, scale);
        if (paused) pause.Draw(engine.Interface.CanvasSize, scale, pauseExit);
        notices.Draw(engine, scale);
        if (!intoTexture) copies.End();
    }

    /// <summary>Where the element is drawn, in pixels, and how it is shaded: a held button's face shrinks and darkens.</summary>
    static (Rectangle Area, float Shade) Placed(UIElement element, float scale)
    {
        var rect = element.ScreenRect;
        float shade = 1f;
        if (PressedButton(element) is { } button)
        {
            var centre = button.ScreenRect.Center;
            rect = new Rect(centre.X + (rect.X - centre.X) * PressedScale, centre.Y + (rect.Y - centre.Y) * PressedScale,
                rect.Width * PressedScale, rect.Height * PressedScale);
            shade = PressedShade;
        }
        return (new Rectangle(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale), shade);
    }

    /// <summary>A plain filled rectangle, such as a screen's dim: nothing about it but its fill.</summary>
    static bool Plain(UIImage image) =>
        image.Shape == ImageShape.Rectangle && !image.Shadow && image.Outline.A <= 0f && image.FillAmount >= 1f && image.Color.A > 0f;

    /// <summary>
    /// Whole pixels of <paramref name="area"/> that an opaque panel drawn later (a dim's card) covers anyway, the
    /// largest such; null when none does. The panel's own fill overwrites them, so they need not be drawn under it.
    /// </summary>
    Rectangle? Hidden(int index, Rectangle area, float scale)
    {
        Rectangle? best = null;
        float bestArea = 0f;
        for (int j = index + 1; j < order.Count; j++)
        {
            if (order[j] is not UIImage { Shape: ImageShape.Rectangle or ImageShape.Rounded, FillAmount: >= 1f } panel || panel.Color.A < 1f) continue;
            var (r, _) = Placed(panel, scale);
            float radius = panel.Shape == ImageShape.Rounded ? MathF.Min(MathF.Max(panel.CornerRadius, 0f) * scale, MathF.Min(r.Width, r.Height) / 2f) : 0f;
            // The rounded panel's solid middle: full height between the corners' columns, or full width between their rows.
            var inner = r.Width >= r.Height ? r with { Y = r.Y + radius, Height = r.Height - 2f * radius } : r with { X = r.X + radius, Width = r.Width - 2f * radius };
            // Drawn to the pixel, a pixel in from its edges, and only where it lies within the area.
            float x0 = MathF.Max(MathF.Ceiling(inner.X) + 1f, MathF.Ceiling(area.X)), y0 = MathF.Max(MathF.Ceiling(inner.Y) + 1f, MathF.Ceiling(area.Y));
            float x1 = MathF.Min(MathF.Floor(inner.X + inner.Width) - 1f, MathF.Floor(area.X + area.Width));
            float y1 = MathF.Min(MathF.Floor(inner.Y + inner.Height) - 1f, MathF.Floor(area.Y + area.Height));
            float size = (x1 - x0) * (y1 - y0);
            if (x1 <= x0 || y1 <= y0 || size <= bestArea) continue;
            bestArea = size;
            best = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        return best;
    }

    /// <summary>The rectangle <paramref name="area"/> but for <paramref name="hole"/>, which lies within it on whole pixels.</summary>
    static void DrawAround(Rectangle area, Rectangle hole, RayColor k)
    {
        float bottom = hole.Y + hole.Height, right = hole.X + hole.Width;
        Raylib.DrawRectangleRec(area with { Height = hole.Y - area.Y }, k);
        Raylib.DrawRectangleRec(area with { Y = bottom, Height = area.Y + area.Height - bottom }, k);
        Raylib.DrawRectangleRec(new Rectangle(area.X, hole.Y, hole.X - area.X, hole.Height), k);
        Raylib.DrawRectangleRec(new Rectangle(right, hole.Y, area.X + area.Width - right, hole.Height), k);
    }

    /// <summary>The held button on the element's object or above it, whose whole face takes the pressed look.</summary>
    static UIButton? PressedButton(UIElement element)
    {
        // Starts at the element's own object and climbs through the parents. A button that isn't
        // pressed doesn't stop the search, so a held one further up still counts.
        for (var t = element.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UIButton>() is { IsPressed: true } b) return b;
        return null;
    }

    static void DrawImage(UIImage image, Rectangle area, float scale, float shade)
    {
        var color = image.Color.Scaled(shade);
        if (image.Shape >= ImageShape.IconCoin)
        {
            if (color.A > 0f) IconPainter.Draw(image.Shape, area, color);
            return;
        }
        float radius = image.Shape == ImageShape.Rounded ? MathF.Max(image.CornerRadius, 0f) * scale : 0f;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.Shadow) DrawShadow(image.Shape, area, radius, scale, color.A, color.A >= 1f && fill >= 1f);
        if (color.A > 0f && fill > 0f)
        {
            if (fill >= 1f) DrawShape(image.Shape, area, radius, 0f, 360f, color);
            else DrawPartial(image, area, radius, fill, color);
        }
        if (image.Outline.A > 0f) DrawOutline(image.Shape, area, radius, MathF.Max(1.5f, OutlineWidth * scale), image.Outline.Scaled(shade));
    }

    static void DrawPartial(UIImage image, Rectangle area, float radius, float fill, Color color)
    {
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // Only the clip shrinks, not the shape, so the rounded corners keep their form
                // while a bar fills from the left.
                Clipped(area, new Rectangle(area.X, area.Y, area.Width * fill, area.Height), image.Shape, radius, color);
                break;
            case FillMethod.Vertical:
                // Fills from the bottom: at 0.3 of a height of 100, the clip starts 70 down and is
                // 30 high.
                Clipped(area, new Rectangle(area.X, area.Y + area.Height * (1f - fill), area.Width, area.Height * fill), image.Shape, radius, color);
                break;
            default:
                // Clockwise from the top.
                float end = -90f + 360f * fill;
                if (image.Shape is ImageShape.Circle or ImageShape.Ring) DrawShape(image.Shape, area, radius, -90f, end, color);
                else
                {
                    var c = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
                    // Half the diagonal plus a pixel, so the sector reaches past the corners and
                    // the clip cuts it to the box: an area of 60 by 80 gives 51.
                    float reach = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) / 2f + 1f;
                    BeginClip(area);
                    Raylib.DrawCircleSector(c, reach, -90f, end, 48, RayConvert.ToRay(color));
                    Raylib.EndScissorMode();
                }
                break;
        }
    }

    static void Clipped(Rectangle area, Rectangle clip, ImageShape shape, float radius, Color color)
    {
        BeginClip(clip);
        DrawShape(shape, area, radius, 0f, 360f, color);
        Raylib.EndScissorMode();
    }

    static void BeginClip(Rectangle r)
    {
        // Rounded outward so that partly covered pixels are kept: 10.4 to 20.2 becomes 10 to 21.
        // Each call must be followed by EndScissorMode, or later drawing is cut off too.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        Raylib.BeginScissorMode(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    /// <summary>
    /// from and to are degrees and count only for circles and rings; the other shapes are drawn
    /// whole, and partial fills of them go through a clip.
    /// </summary>
    static void DrawShape(ImageShape shape, Rectangle area, float radius, float from, float to, Color color)
    {
        var k = RayConvert.ToRay(color);
        var c = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        float outer = MathF.Min(area.Width, area.Height) / 2f;
        switch (shape)
        {
            case ImageShape.Circle:
                if (to - from >= 360f) Raylib.DrawCircleV(c, outer, k);
                else Raylib.DrawCircleSector(c, outer, from, to, 48, k);
                break;
            case ImageShape.Ring:
                Raylib.DrawRing(c, outer * (1f - RingShare), outer, from, to, 64, k);
                break;
            case ImageShape.Rectangle:
                Raylib.DrawRectangleRec(area, k);
                break;
            default:
                Rounded(area, radius, k);
                break;
        }
    }

    static void Rounded(Rectangle area, float radius, RayColor k)
    {
        float shorter = MathF.Min(area.Width, area.Height);
        // A tiny radius gets plain corners, and leaving here for an empty area avoids dividing by
        // zero below.
        if (radius <= 0.5f || shorter <= 0f) { Raylib.DrawRectangleRec(area, k); return; }
        // raylib wants roundness as a share of half the shorter side: a radius of 20 on a side of
        // 100 gives 0.4, and 1 means fully round ends. Segments gives 4 for a radius of 12 and 10
        // for 60.
        Raylib.DrawRectangleRounded(area, MathF.Min(2f * radius / shorter, 1f), Segments(radius), k);
    }

    // Corners stay within half a pixel of round.
    static int Segments(float radius) => Math.Clamp((int)(radius / 6f), 4, 16);

    /// <summary>
    /// Two widening translucent copies below the shape make a soft shadow; each more is a full blended pass. Under
    /// a shape that is <paramref name="covered"/> by its opaque fill, the middle is left out: only the rim shows.
    /// </summary>
    static void DrawShadow(ImageShape shape, Rectangle area, float radius, float scale, float alpha, bool covered)
    {
        if (alpha <= 0f) return;
        var k = RayConvert.ToRay(new Color(0f, 0f, 0f, 0.13f * alpha));
        if (covered && shape is ImageShape.Rectangle or ImageShape.Rounded)
        {
            // The fill hides the band between its corners from top to bottom; the strips round it do not overlap.
            float corner = shape == ImageShape.Rectangle ? 0f : MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2f);
            int left = (int)MathF.Ceiling(area.X + corner), right = (int)MathF.Floor(area.X + area.Width - corner);
            int bottom = (int)MathF.Floor(area.Y + area.Height - corner);
            if (right > left && bottom > area.Y)
            {
                const int Far = 1 << 15;
                Raylib.BeginScissorMode(-Far, -Far, left + Far, bottom + Far);
                ShadowCopies(shape, area, radius, scale, k);
                Raylib.BeginScissorMode(right, -Far, Far, bottom + Far);
                ShadowCopies(shape, area, radius, scale, k);
                Raylib.BeginScissorMode(-Far, bottom, 2 * Far, Far);
                ShadowCopies(shape, area, radius, scale, k);
                Raylib.EndScissorMode();
                return;
            }
        }
        ShadowCopies(shape, area, radius, scale, k);
    }

    static void ShadowCopies(ImageShape shape, Rectangle area, float radius, float scale, RayColor k)
    {
        for (int i = 1; i <= 2; i++)
        {
            float grow = i * 4.5f * scale;
            var r = new Rectangle(area.X - grow, area.Y - grow + (4f + 4.5f * i) * scale, area.Width + 2f * grow, area.Height + 2f * grow);
            if (shape is ImageShape.Circle or ImageShape.Ring)
                Raylib.DrawCircleV(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), MathF.Min(r.Width, r.Height) / 2f, k);
            else Rounded(r, shape == ImageShape.Rectangle ? 0f : radius + grow, k);
        }
    }

    static void DrawOutline(ImageShape shape, Rectangle area, float radius, float width, Color color)
    {
        var k = RayConvert.ToRay(color);
        var c = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        float outer = MathF.Min(area.Width, area.Height) / 2f;
        float shorter = MathF.Min(area.Width, area.Height);
        switch (shape)
        {
            case ImageShape.Circle:
            case ImageShape.Ring:
                // The band lies inside the edge, so an outline doesn't make a circle larger.
                Raylib.DrawRing(c, outer - width, outer, 0f, 360f, 64, k);
                break;
            default:
                if (radius <= 0.5f || shorter <= 0f) Raylib.DrawRectangleLinesEx(area, width, k);
                else Raylib.DrawRectangleRoundedLinesEx(area, MathF.Min(2f * radius / shorter, 1f), Segments(radius), width, k);
                break;
        }
    }

    public void Dispose()
    {
        copies.Dispose();
        fonts.Dispose();
    }
}
