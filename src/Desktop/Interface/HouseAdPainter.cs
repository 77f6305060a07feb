using System.Globalization;
using Trials.Desktop.Rendering;
using Trials.Game.Scenes.Ui;
using Trials.Platform.Services;

namespace Trials.Desktop.Interface;

/// <summary>
/// Our house ads over the game: a banner strip along the bottom and the full-screen interstitial, whose
/// close control shows a countdown until it can be pressed.
/// </summary>
sealed class HouseAdPainter(TextPainter text)
{
    // The game's own colours, so the house ads look like the game they advertise.
    static readonly Color Sky = Palette.Teal;
    static readonly Color Dusk = Palette.Ink;
    static readonly Color Sun = Palette.Gold;
    static readonly Color Pink = Palette.Pink;
    static readonly Color Green = Palette.Primary;
    static readonly Color Sand = Color.FromHex(0xf2d49b);
    static readonly Color Jumpsuit = Color.FromHex(0xf7c531);

    readonly Dictionary<string, TextLayout> layouts = new();

    public void Draw(HouseAds ads, Vector2 canvas, float scale)
    {
        if (ads.BannerShown) Banner(canvas, scale);
        if (ads.InterstitialOpen) Interstitial(ads, canvas, scale);
    }

    void Banner(Vector2 canvas, float scale)
    {
        float h = HouseAds.BannerHeight;
        var strip = Px(0, canvas.Y - h, canvas.X, h, scale);
        Raylib.DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)MathF.Ceiling(strip.Width), (int)MathF.Ceiling(strip.Height),
            RayConvert.ToRay(Sky), RayConvert.ToRay(Dusk));
        Raylib.DrawRectangleRec(Px(0, canvas.Y - h, canvas.X, 6, scale), RayConvert.ToRay(Sun));
        // Three contestants in a row, the art of the whole strip.
        for (int i = 0; i < 3; i++) Contestant(new Vector2(70 + i * 70, canvas.Y - 28), 0.55f, scale);
        Write("PLAYGROUND TRIALS", Px(260, canvas.Y - h + 18, canvas.X - 610, 64, scale), 42, scale, Color.White, TextAlign.Left);
        Write("Seven trials. Three chances.", Px(260, canvas.Y - h + 80, canvas.X - 610, 50, scale), 32, scale, Sand, TextAlign.Left);
        Pill(Px(canvas.X - 320, canvas.Y - h + 35, 250, 80, scale), Green, "PLAY", 44, scale);
        Write("AD", Px(canvas.X - 60, canvas.Y - h + 10, 50, 30, scale), 24, scale, Color.White.WithAlpha(0.7f), TextAlign.Center);
    }

    void Interstitial(HouseAds ads, Vector2 canvas, float scale)
    {
        var all = Px(0, 0, canvas.X, canvas.Y, scale);
        Raylib.DrawRectangleGradientV((int)all.X, (int)all.Y, (int)MathF.Ceiling(all.Width), (int)MathF.Ceiling(all.Height),
            RayConvert.ToRay(Dusk), RayConvert.ToRay(Sky));
        float cx = canvas.X / 2f, ground = canvas.Y * 0.68f;
        // A low sun over a sand field with its painted finish line.
        Raylib.DrawCircleV(new Vector2(cx, ground - 40) * scale, 300 * scale, RayConvert.ToRay(Sun.WithAlpha(0.9f)));
        Raylib.DrawRectangleRec(Px(0, ground, canvas.X, canvas.Y - ground, scale), RayConvert.ToRay(Sand));
        Raylib.DrawRectangleRec(Px(0, ground + 60, canvas.X, 14, scale), RayConvert.ToRay(Pink));
        for (int i = -3; i <= 3; i++) Contestant(new Vector2(cx + i * 130, ground + 190 - MathF.Abs(i) * 18), 1.3f - MathF.Abs(i) * 0.1f, scale);

        Write("PLAYGROUND", Px(0, canvas.Y * 0.14f, canvas.X, 150, scale), 132, scale, Color.White, TextAlign.Center, outline: true);
        Write("TRIALS", Px(0, canvas.Y * 0.14f + 150, canvas.X, 150, scale), 132, scale, Sun, TextAlign.Center, outline: true);
        Write("Run when she sings. Freeze when she looks.", Px(0, canvas.Y * 0.14f + 320, canvas.X, 70, scale), 44, scale, Color.White, TextAlign.Center);
        Pill(Px(cx - 300, canvas.Y - 300, 600, 160, scale), Green, "PLAY FREE", 68, scale);
        Write("ADVERTISEMENT", Px(40, 40, 400, 50, scale), 30, scale, Color.White.WithAlpha(0.75f), TextAlign.Left);

        var close = HouseAds.CloseRect(canvas);
        var c = close.Center * scale;
        float r = close.Width / 2f * scale;
        Raylib.DrawCircleV(c, r, RayConvert.ToRay(Color.Black.WithAlpha(0.45f)));
        if (ads.CanClose)
        {
            float arm = r * 0.42f, width = MathF.Max(2f, 10f * scale);
            Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), width, RayColor.White);
            Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), width, RayColor.White);
        }
        else
        {
            int seconds = (int)MathF.Ceiling(ads.CloseIn);
            Write(seconds.ToString(CultureInfo.InvariantCulture), Px(close.X, close.Y, close.Width, close.Height, scale), 64, scale, Color.White, TextAlign.Center);
        }
    }

    /// <summary>A contestant in the yellow jumpsuit, standing on <paramref name="feet"/>, in canvas units.</summary>
    static void Contestant(Vector2 feet, float size, float scale)
    {
        var suit = RayConvert.ToRay(Jumpsuit);
        var body = Px(feet.X - 22 * size, feet.Y - 110 * size, 44 * size, 80 * size, scale);
        Raylib.DrawRectangleRounded(body, 0.5f, 6, suit);
        Raylib.DrawRectangleRec(Px(feet.X - 18 * size, feet.Y - 36 * size, 14 * size, 36 * size, scale), suit);
        Raylib.DrawRectangleRec(Px(feet.X + 4 * size, feet.Y - 36 * size, 14 * size, 36 * size, scale), suit);
        Raylib.DrawCircleV(new Vector2(feet.X, feet.Y - 132 * size) * scale, 22 * size * scale, RayConvert.ToRay(Color.FromHex(0xf1c7a1)));
    }

    void Pill(Rectangle area, Color color, string label, float size, float scale)
    {
        Raylib.DrawRectangleRounded(area, 1f, 12, RayConvert.ToRay(color));
        Write(label, area, size, scale, Color.White, TextAlign.Center);
    }

    void Write(string s, Rectangle area, float size, float scale, Color color, TextAlign align, bool outline = false)
    {
        if (!layouts.TryGetValue(s, out var layout)) layouts[s] = layout = text.Layout(s, bold: true, rich: false);
        text.Draw(layout, area, size * scale, scale, color, align, outline);
    }

    static Rectangle Px(float x, float y, float w, float h, float scale) => new(x * scale, y * scale, w * scale, h * scale);
}
