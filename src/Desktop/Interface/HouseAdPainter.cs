/*
 * Paints house ads in immediate mode: Draw is called by InterfacePainter on each pass, reads the
 * state of the ad network and changes none of it. It lays the visible banners down first and the
 * full-screen ad over them, and that one is built up from background, art and words to the close
 * control. Places are worked out in canvas units and become pixels through Px or a multiplication
 * by scale just before drawing. The text goes through Write, which shares one cache of layouts
 * between banners and full-screen ads.
 */
using System.Globalization;
using Trials.Desktop.Rendering;
using Trials.Platform.Ads;

namespace Trials.Desktop.Interface;

/// <summary>
/// Our house ads over the game, in the look the game handed the network: banners along their edge and the
/// full-screen ad on show, each painting the game mode it advertises. The close control counts down until it
/// can be pressed; a rewarded video shows how long until its reward.
/// </summary>
sealed class HouseAdPainter(TextPainter text)
{
    /// <summary>
    /// Keyed by the text alone, which is enough because Write lays out everything bold and without
    /// rich text. Entries are not removed, so pass Write texts from a small set rather than ones
    /// that change each frame.
    /// </summary>
    readonly Dictionary<string, TextLayout> layouts = new();
    // The countdown texts, made once rather than every frame.
    readonly string[] seconds = Enumerable.Range(0, 10).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    /// <summary>
    /// The index is the number of seconds shown. Progress clamps to 1 or more, so entry 0 only
    /// keeps index and number equal.
    /// </summary>
    readonly string[] rewardIn = Enumerable.Range(0, 10).Select(i => string.Create(CultureInfo.InvariantCulture, $"REWARD IN {i} S")).ToArray();

    public void Draw(AdNetwork ads, Vector2 canvas, float scale)
    {
        var look = ads.Look;
        foreach (var banner in ads.Banners)
            if (banner.Visible) Banner(look, banner, canvas, scale);
        if (ads.OnScreen is { } ad) FullScreen(look, ad, canvas, scale);
    }

    void Banner(HouseAdLook look, BannerView banner, Vector2 canvas, float scale)
    {
        // Canvas units, like top and the offsets below.
        float h = banner.Size.Height;
        // Y grows downwards, so a position other than Top puts the strip against the bottom: on a
        // canvas 1920 high, a banner of 150 starts at 1770.
        float top = banner.Position == AdPosition.Top ? 0f : canvas.Y - h;
        var creative = banner.Creative;
        var strip = Px(0, top, canvas.X, h, scale);
        // The gradient call takes whole pixels. Rounding the size up keeps the last partly covered
        // row: a height of 100.05 pixels becomes 101.
        Raylib.DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)MathF.Ceiling(strip.Width), (int)MathF.Ceiling(strip.Height),
            RayConvert.ToRay(look.Sky), RayConvert.ToRay(look.Dusk));
        // The stripe lies on the side facing the game: the lower edge of a top banner, the upper
        // edge of a bottom one.
        float edge = banner.Position == AdPosition.Top ? top + h - 6 : top;
        Raylib.DrawRectangleRec(Px(0, edge, canvas.X, 6, scale), RayConvert.ToRay(look.Sun));
        // The figures keep their size whatever the banner's height. Their heads reach 154 * 0.55,
        // about 85 units, above feet that stand 28 above the lower edge, so a banner needs about
        // 113 units to hold them.
        for (int i = 0; i < 3; i++) Figure(look, look.Suit, new Vector2(70 + i * 70, top + h - 28), 0.55f, scale);
        // The text offsets and sizes are set for a banner 150 high and shrink or grow with it: at
        // a height of 100 the title's 38 becomes about 25.
        float k = h / 150f;
        // The width leaves 250 for the figures and 270 for the name: on a canvas 1080 wide the
        // title runs from 250 to 810 and the name starts at 820.
        Write(creative?.Title ?? "", Px(250, top + 20 * k, canvas.X - 520, 60 * k, scale), 38 * k, scale, Color.White, TextAlign.Left);
        Write(creative?.Where ?? "", Px(250, top + 80 * k, canvas.X - 520, 48 * k, scale), 28 * k, scale, look.Sand, TextAlign.Left);
        // The game's name where a store ad would have its button: nothing here takes a click, so nothing looks like one.
        Write("PLAYGROUND", Px(canvas.X - 260, top + 38 * k, 210, 40 * k, scale), 30 * k, scale, Color.White.WithAlpha(0.9f), TextAlign.Center);
        Write("TRIALS", Px(canvas.X - 260, top + 76 * k, 210, 44 * k, scale), 38 * k, scale, look.Accent, TextAlign.Center);
        Write("AD", Px(canvas.X - 60, top + 10, 50, 30, scale), 24, scale, Color.White.WithAlpha(0.7f), TextAlign.Center);
    }

    void FullScreen(HouseAdLook look, FullScreenAd ad, Vector2 canvas, float scale)
    {
        var all = Px(0, 0, canvas.X, canvas.Y, scale);
        Raylib.DrawRectangleGradientV((int)all.X, (int)all.Y, (int)MathF.Ceiling(all.Width), (int)MathF.Ceiling(all.Height),
            RayConvert.ToRay(look.Dusk), RayConvert.ToRay(look.Sky));
        // An ad without a creative borrows the look's first one, so Creatives must not be empty in
        // that case.
        var creative = ad.Creative ?? look.Creatives[0];
        // The art comes before the words, which are drawn on top of it.
        switch (creative.Art)
        {
            case HouseAdArt.Glass: GlassArt(look, canvas, scale); break;
            case HouseAdArt.Missions: MissionsArt(look, canvas, scale); break;
            case HouseAdArt.Challenges: ChallengesArt(look, creative.Count, canvas, scale); break;
            default: FieldArt(look, canvas, scale); break;
        }

        float titleY = canvas.Y * 0.15f;
        // With 1000 units to fill, a title of 10 letters keeps 104, while one of 24 drops to 1000
        // / (0.55 * 24), about 76.
        Write(creative.Title, Px(40, titleY, canvas.X - 80, 150, scale), Fit(creative.Title, 104, canvas.X - 80, 0.55f), scale, Color.White, TextAlign.Center, outline: true);
        Write(creative.Line, Px(40, titleY + 170, canvas.X - 80, 70, scale), Fit(creative.Line, 44, canvas.X - 80, 0.5f), scale, look.Sun, TextAlign.Center, outline: true);
        Write("PLAYGROUND TRIALS", Px(0, titleY - 110, canvas.X, 70, scale), 52, scale, Color.White.WithAlpha(0.85f), TextAlign.Center);
        // Where to find the mode, said as words rather than drawn as a button: the ad takes no click but its close.
        Write("FIND IT IN THE GAME", Px(40, canvas.Y - 330, canvas.X - 80, 50, scale), 34, scale, Color.White.WithAlpha(0.8f), TextAlign.Center);
        Write(creative.Where, Px(40, canvas.Y - 270, canvas.X - 80, 90, scale), Fit(creative.Where, 64, canvas.X - 80, 0.6f), scale, look.Sun, TextAlign.Center, outline: true);
        string kind = ad switch { AppOpenAd => "WELCOME BACK", RewardedAd => "REWARDED VIDEO", _ => "ADVERTISEMENT" };
        Write(kind, Px(40, 40, 600, 50, scale), 30, scale, Color.White.WithAlpha(0.75f), TextAlign.Left);
        if (ad is RewardedAd video) Progress(look, video, canvas, scale);
        Close(ad, canvas, scale);
    }

    /// <summary>How far the video has played, and what closing now earns.</summary>
    void Progress(HouseAdLook look, RewardedAd video, Vector2 canvas, float scale)
    {
        var track = Px(60, canvas.Y - 420, canvas.X - 120, 24, scale);
        Raylib.DrawRectangleRounded(track, 1f, 8, RayConvert.ToRay(Color.Black.WithAlpha(0.35f)));
        var done = track with { Width = track.Width * video.Played };
        // A fill of half a pixel or less is skipped.
        if (done.Width > 0.5f) Raylib.DrawRectangleRounded(done, 1f, 8, RayConvert.ToRay(look.Sun));
        // Rounded up, so 2.3 seconds left reads as 3.
        int left = (int)MathF.Ceiling(RewardedAd.PlaySeconds * (1f - video.Played));
        // The lower clamp keeps the line from saying 0 before the reward is earned; the upper one
        // keeps the index inside the array, so more than nine seconds reads as 9.
        string line = video.Rewarded ? "REWARD EARNED! CLOSE TO COLLECT" : rewardIn[Math.Clamp(left, 1, rewardIn.Length - 1)];
        Write(line, Px(60, canvas.Y - 500, canvas.X - 120, 64, scale), 40, scale, Color.White, TextAlign.Center, outline: true);
    }

    void Close(FullScreenAd ad, Vector2 canvas, float scale)
    {
        // KeyHintPainter places its Esc cap from this same rectangle, so the two stay together. It
        // is in canvas units.
        var close = AdNetwork.CloseRect(canvas);
        var c = close.Center * scale;
        float r = close.Width / 2f * scale;
        Raylib.DrawCircleV(c, r, RayConvert.ToRay(Color.Black.WithAlpha(0.45f)));
        if (ad.CanClose)
        {
            // The cross's tips lie 0.42 * √2, about 0.59, of the radius from the centre, well
            // inside the disc. The stroke stays at least two pixels wide at small scales.
            float arm = r * 0.42f, width = MathF.Max(2f, 10f * scale);
            Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), width, RayColor.White);
            Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), width, RayColor.White);
            if (ad is RewardedAd { Rewarded: false })
                Write("NO REWARD", Px(close.X - 260, close.Y + close.Height / 2 - 25, 240, 50, scale), 30, scale, Color.White.WithAlpha(0.8f), TextAlign.Right);
        }
        else
        {
            // Rounded up, so the last part of a second still shows 1, then clamped to the digits
            // held in seconds.
            int n = Math.Clamp((int)MathF.Ceiling(ad.CloseIn), 0, seconds.Length - 1);
            Write(seconds[n], Px(close.X, close.Y, close.Width, close.Height, scale), 64, scale, Color.White, TextAlign.Center);
        }
    }

    // A low sun over a sand field with its painted finish line and a row of contestants.
    static void FieldArt(HouseAdLook look, Vector2 canvas, float scale)
    {
        float cx = canvas.X / 2f, ground = canvas.Y * 0.68f;
        // The sun's centre is only 40 above the horizon, and the sand drawn next covers its lower
        // part, so this order makes it set.
        Raylib.DrawCircleV(new Vector2(cx, ground - 40) * scale, 300 * scale, RayConvert.ToRay(look.Sun.WithAlpha(0.9f)));
        Raylib.DrawRectangleRec(Px(0, ground, canvas.X, canvas.Y - ground, scale), RayConvert.ToRay(look.Sand));
        Raylib.DrawRectangleRec(Px(0, ground + 60, canvas.X, 14, scale), RayConvert.ToRay(look.Accent));
        // The outer figures stand higher and smaller, as if further off: at i = 3 the feet are 54
        // higher and the size is 1.0 instead of 1.3.
        for (int i = -3; i <= 3; i++) Figure(look, look.Suit, new Vector2(cx + i * 130, ground + 190 - MathF.Abs(i) * 18), 1.3f - MathF.Abs(i) * 0.1f, scale);
    }

    // Two rows of glass panels running into the distance, one contestant on the nearest.
    static void GlassArt(HouseAdLook look, Vector2 canvas, float scale)
    {
        float cx = canvas.X / 2f, near = canvas.Y * 0.86f, far = canvas.Y * 0.5f;
        var glass = RayConvert.ToRay(Color.White.WithAlpha(0.22f));
        var edge = RayConvert.ToRay(Color.White.WithAlpha(0.85f));
        for (int row = 0; row < 6; row++)
        {
            // Each panel takes 0.8 of its row's share, which leaves a gap before the next. The
            // last row ends at t = 0.97, just short of far.
            float t0 = row / 6f, t1 = (row + 0.8f) / 6f;
            float y0 = near + (far - near) * t0, y1 = near + (far - near) * t1;
            // Widths narrow with the same t as the heights, from 300 at the near edge towards 60
            // at the far one.
            float w0 = 300 * (1f - 0.8f * t0), w1 = 300 * (1f - 0.8f * t1);
            for (int side = -1; side <= 1; side += 2)
            {
                var a = new Vector2(cx + side * 30 * (1 - t0), y0) * scale;
                var b = new Vector2(cx + side * (30 * (1 - t0) + w0), y0) * scale;
                var c = new Vector2(cx + side * (30 * (1 - t1) + w1), y1) * scale;
                var d = new Vector2(cx + side * 30 * (1 - t1), y1) * scale;
                // Raylib culls triangles that are not wound counter-clockwise. The left panel
                // mirrors the right one, which reverses its winding, so its last two corners are
                // swapped.
                Raylib.DrawTriangle(a, side < 0 ? c : b, side < 0 ? b : c, glass);
                Raylib.DrawTriangle(a, side < 0 ? d : c, side < 0 ? c : d, glass);
                Raylib.DrawLineEx(a, b, 3 * scale, edge);
                Raylib.DrawLineEx(b, c, 3 * scale, edge);
                Raylib.DrawLineEx(c, d, 3 * scale, edge);
                Raylib.DrawLineEx(d, a, 3 * scale, edge);
            }
        }
        // 180 is the middle of the near edge of the right panel, which runs from 30 to 330 beside
        // the centre.
        Figure(look, look.Suit, new Vector2(cx + 180, near - 40), 1.4f, scale);
    }

    // A yard wall at dusk, three guards in front of it and a target ring.
    static void MissionsArt(HouseAdLook look, Vector2 canvas, float scale)
    {
        float cx = canvas.X / 2f, ground = canvas.Y * 0.66f;
        Raylib.DrawRectangleRec(Px(0, ground - 220, canvas.X, 220, scale), RayConvert.ToRay(look.Dusk.Scaled(0.8f)));
        // The blocks on the wall: on a canvas 1080 wide each has a slot of 120 and fills 80 of it,
        // so gaps of 40 remain.
        for (int i = 0; i < 9; i++)
            Raylib.DrawRectangleRec(Px(i * canvas.X / 9f + 20, ground - 260, canvas.X / 9f - 40, 40, scale), RayConvert.ToRay(look.Dusk.Scaled(0.8f)));
        Raylib.DrawRectangleRec(Px(0, ground, canvas.X, canvas.Y - ground, scale), RayConvert.ToRay(look.Sand.Scaled(0.85f)));
        var centre = new Vector2(cx, ground + 260) * scale;
        Raylib.DrawRing(centre, 120 * scale, 150 * scale, 0, 360, 48, RayConvert.ToRay(look.Accent));
        Raylib.DrawRing(centre, 50 * scale, 75 * scale, 0, 360, 48, RayConvert.ToRay(look.Accent));
        for (int i = -1; i <= 1; i++) Figure(look, look.Guard, new Vector2(cx + i * 260, ground + 150 - MathF.Abs(i) * 40), 1.4f, scale, visor: true);
    }

    // The numbered trials in an arch and three hearts for the chances.
    void ChallengesArt(HouseAdLook look, int trials, Vector2 canvas, float scale)
    {
        float cx = canvas.X / 2f, y = canvas.Y * 0.6f;
        // At least two, or the division by trials - 1 below would be by zero; at most nine, as the
        // tiles take their numbers from seconds[i + 1].
        trials = Math.Clamp(trials, 2, seconds.Length - 1);
        for (int i = 0; i < trials; i++)
        {
            // The angle runs from 0 to π, so the tiles go from left over the top to right: with
            // five, the third is at π/2, straight above the centre.
            float a = MathF.PI * (i / (trials - 1f));
            var at = new Vector2(cx - MathF.Cos(a) * 380, y - MathF.Sin(a) * 260);
            var tile = Px(at.X - 60, at.Y - 60, 120, 120, scale);
            Raylib.DrawRectangleRounded(tile, 0.4f, 8, RayConvert.ToRay(i % 2 == 0 ? look.Sun : look.Accent));
            Write(seconds[i + 1], tile, 72, scale, Color.White, TextAlign.Center, outline: true);
        }
        for (int i = -1; i <= 1; i++) IconPainter.Draw(ImageShape.IconHeart, Px(cx + i * 140 - 55, y + 140, 110, 110, scale), look.Accent);
        Figure(look, look.Suit, new Vector2(cx, y + 60), 1.2f, scale);
    }

    /// <summary>A standing figure in <paramref name="suit"/>, feet at <paramref name="feet"/>, in canvas units.</summary>
    static void Figure(HouseAdLook look, Color suit, Vector2 feet, float size, float scale, bool visor = false)
    {
        var k = RayConvert.ToRay(suit);
        // The body ends 30 * size above the feet while the legs reach up to 36 * size, so they
        // overlap and no gap shows.
        var body = Px(feet.X - 22 * size, feet.Y - 110 * size, 44 * size, 80 * size, scale);
        Raylib.DrawRectangleRounded(body, 0.5f, 6, k);
        Raylib.DrawRectangleRec(Px(feet.X - 18 * size, feet.Y - 36 * size, 14 * size, 36 * size, scale), k);
        Raylib.DrawRectangleRec(Px(feet.X + 4 * size, feet.Y - 36 * size, 14 * size, 36 * size, scale), k);
        var head = new Vector2(feet.X, feet.Y - 132 * size) * scale;
        // With a visor the head takes the suit's colour, as a hood would, and the pale bar is laid
        // over it.
        Raylib.DrawCircleV(head, 22 * size * scale, RayConvert.ToRay(visor ? suit : look.Skin));
        if (visor) Raylib.DrawRectangleRounded(Px(feet.X - 16 * size, feet.Y - 140 * size, 32 * size, 12 * size, scale), 1f, 6, RayConvert.ToRay(Color.White.WithAlpha(0.85f)));
    }

    /// <summary>A font size at most <paramref name="largest"/> at which <paramref name="s"/> fits <paramref name="width"/>, taking a bold glyph as <paramref name="share"/> of the size wide.</summary>
    static float Fit(string s, float largest, float width, float share) => MathF.Min(largest, width / (share * MathF.Max(s.Length, 1)));

    /// <summary>
    /// The area is expected in pixels, already through Px, but size in canvas units, as it is
    /// scaled here.
    /// </summary>
    void Write(string s, Rectangle area, float size, float scale, Color color, TextAlign align, bool outline = false)
    {
        // An empty text draws nothing, which is how a banner without a creative goes without title
        // and place.
        if (s.Length == 0) return;
        if (!layouts.TryGetValue(s, out var layout)) layouts[s] = layout = text.Layout(s, bold: true, rich: false);
        text.Draw(layout, area, size * scale, scale, color, align, outline);
    }

    static Rectangle Px(float x, float y, float w, float h, float scale) => new(x * scale, y * scale, w * scale, h * scale);
}
