/*
 * Draws one icon per call from circles, rings, rectangles, triangles and thick lines. Draw takes
 * the shorter side of the area as the size s and its middle as c, then picks the drawing by shape;
 * a shape without a case draws nothing. The helpers place everything as fractions of s from c,
 * mostly through P, with y growing downward, so an icon scales with its area. Parts that overlap
 * are painted in order, later ones on top. Star fills a shared array, so two draws must not run at
 * the same time.
 */
using Trials.Desktop.Rendering;

namespace Trials.Desktop.Interface;

/// <summary>The interface icons as simple vector drawings in the ink colour, fitted to the square centred in their rectangle.</summary>
static class IconPainter
{
    static readonly Color Gold = Color.FromHex(0xf7c948);
    static readonly Color GoldRim = Color.FromHex(0xc98e1c);
    static readonly Color GoldDeep = Color.FromHex(0xe0a92e);
    /// <summary>
    /// The centre, ten outline points, and the first point again to close the fan: 12 in all. It is
    /// reused so that a star allocates nothing.
    /// </summary>
    static readonly Vector2[] Fan = new Vector2[12];

    public static void Draw(ImageShape shape, Rectangle area, Color ink)
    {
        // The shorter side keeps the icon undistorted: an area of 200 by 100 gives a 100 square in
        // its middle.
        float s = MathF.Min(area.Width, area.Height);
        var c = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var k = RayConvert.ToRay(ink);
        switch (shape)
        {
            case ImageShape.IconCoin: Coin(c, s, ink); break;
            case ImageShape.IconPause:
                // The bars run from -0.27 to -0.07 and from 0.07 to 0.27, mirrored about the
                // centre.
                Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.27f * s, c.Y - 0.32f * s, 0.2f * s, 0.64f * s), 0.5f, 6, k);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + 0.07f * s, c.Y - 0.32f * s, 0.2f * s, 0.64f * s), 0.5f, 6, k);
                break;
            case ImageShape.IconPlay:
                // Top left, bottom left, right: counter-clockwise on screen, the order in which
                // raylib shows a triangle. Reordering the corners would make it vanish.
                Raylib.DrawTriangle(P(c, s, -0.24f, -0.34f), P(c, s, -0.24f, 0.34f), P(c, s, 0.36f, 0f), k);
                break;
            case ImageShape.IconSound: Speaker(c, s, k); break;
            case ImageShape.IconMusic: Note(c, s, k); break;
            case ImageShape.IconStar: Star(c, s, k); break;
            case ImageShape.IconCart: Cart(c, s, k); break;
            case ImageShape.IconBack:
                // The three strokes share the point (-0.3, 0), whose round caps merge into the
                // arrow's tip; move it in all of them together.
                Stroke(P(c, s, 0.34f, 0f), P(c, s, -0.3f, 0f), 0.12f * s, k);
                Stroke(P(c, s, -0.3f, 0f), P(c, s, -0.04f, -0.27f), 0.12f * s, k);
                Stroke(P(c, s, -0.3f, 0f), P(c, s, -0.04f, 0.27f), 0.12f * s, k);
                break;
            case ImageShape.IconNext: Chevron(c, s, 1f, k); break;
            case ImageShape.IconPrev: Chevron(c, s, -1f, k); break;
            case ImageShape.IconLock: Lock(c, s, ink); break;
            case ImageShape.IconCheck:
                // Both strokes meet at (-0.08, 0.24), where their round caps fill the corner.
                Stroke(P(c, s, -0.3f, 0.02f), P(c, s, -0.08f, 0.24f), 0.14f * s, k);
                Stroke(P(c, s, -0.08f, 0.24f), P(c, s, 0.32f, -0.22f), 0.14f * s, k);
                break;
            case ImageShape.IconRetry: Retry(c, s, k); break;
            case ImageShape.IconClose:
                Stroke(P(c, s, -0.26f, -0.26f), P(c, s, 0.26f, 0.26f), 0.13f * s, k);
                Stroke(P(c, s, 0.26f, -0.26f), P(c, s, -0.26f, 0.26f), 0.13f * s, k);
                break;
            case ImageShape.IconHeart: Heart(c, s, k); break;
            case ImageShape.IconClock: Clock(c, s, ink); break;
            case ImageShape.IconPower: Power(c, s, k); break;
            case ImageShape.IconGear: Gear(c, s, k); break;
            case ImageShape.IconStopHand: StopHand(c, s, k); break;
            case ImageShape.IconRunner: Runner(c, s, k); break;
        }
    }

    // Eight square teeth round a ring with a hole.
    static void Gear(Vector2 c, float s, RayColor k)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of an eighth of a turn, in radians for the position and as i * 45
            // degrees for the rotation; the two must agree for the teeth to point outward.
            float a = i * MathF.PI / 4f;
            var at = new Vector2(c.X + MathF.Cos(a) * 0.32f * s, c.Y + MathF.Sin(a) * 0.32f * s);
            // The origin is half the tooth's size, so the tooth turns about its own centre and
            // that centre lands on the given point.
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, 0.17f * s, 0.17f * s), new Vector2(0.085f * s, 0.085f * s), i * 45f, k);
        }
        // The teeth begin at about 0.235 from the centre and the ring reaches 0.33, so it covers
        // their inner ends and joins them.
        Raylib.DrawRing(c, 0.13f * s, 0.33f * s, 0f, 360f, 32, k);
    }

    /// <summary>A point at (x, y) times the icon size from the centre.</summary>
    static Vector2 P(Vector2 c, float s, float x, float y) => new(c.X + x * s, c.Y + y * s);

    /// <summary>
    /// A line with a disc at each end, so joints between strokes look round. The discs reach half
    /// the thickness beyond the points: a stroke 0.12 thick ending at -0.3 shows up to -0.36.
    /// </summary>
    static void Stroke(Vector2 a, Vector2 b, float thick, RayColor k)
    {
        Raylib.DrawLineEx(a, b, thick, k);
        Raylib.DrawCircleV(a, thick / 2f, k);
        Raylib.DrawCircleV(b, thick / 2f, k);
    }

    static void Coin(Vector2 c, float s, Color ink)
    {
        float r = 0.48f * s;
        // Painted from the outside in: the full rim, a smaller gold disc over it, then a deeper
        // ring on the face.
        Raylib.DrawCircleV(c, r, Tint(GoldRim, ink));
        Raylib.DrawCircleV(c, r * 0.84f, Tint(Gold, ink));
        Raylib.DrawRing(c, r * 0.56f, r * 0.66f, 0f, 360f, 32, Tint(GoldDeep, ink));
        // The shine stays white whatever the ink's colour, and only its strength follows the ink's
        // alpha.
        var shine = RayConvert.ToRay(new Color(1f, 1f, 1f, 0.55f * ink.A));
        // Angles start at the right and run clockwise on screen, so 200 to 250 degrees lies at the
        // upper left.
        Raylib.DrawRing(c, r * 0.68f, r * 0.76f, 200f, 250f, 10, shine);
        Raylib.DrawCircleV(P(c, s, -0.1f, -0.22f), 0.035f * s, shine);
    }

    /// <summary>
    /// Multiplies each channel by the ink: white leaves the golds as they are, and an ink of 0.5
    /// halves them. The alpha is the ink's own, so the coin fades with it.
    /// </summary>
    static RayColor Tint(Color baseColor, Color ink) =>
        RayConvert.ToRay(new Color(baseColor.R * ink.R, baseColor.G * ink.G, baseColor.B * ink.B, ink.A));

    static void Speaker(Vector2 c, float s, RayColor k)
    {
        // The box ends at -0.22, just past the cone's start at -0.23, so no seam shows between
        // them.
        Raylib.DrawRectangleRec(new Rectangle(c.X - 0.38f * s, c.Y - 0.11f * s, 0.16f * s, 0.22f * s), k);
        var a = P(c, s, -0.23f, -0.11f);
        var b = P(c, s, 0.02f, -0.33f);
        var d = P(c, s, 0.02f, 0.33f);
        var e = P(c, s, -0.23f, 0.11f);
        // The cone is a four-sided shape split along a to d, with both halves listed
        // counter-clockwise so that raylib shows them.
        Raylib.DrawTriangle(a, e, d, k);
        Raylib.DrawTriangle(a, d, b, k);
        var mouth = P(c, s, 0.04f, 0f);
        // Two waves of 90 degrees facing right, both centred on the same mouth point so they stay
        // parallel.
        Raylib.DrawRing(mouth, 0.14f * s, 0.21f * s, -45f, 45f, 12, k);
        Raylib.DrawRing(mouth, 0.28f * s, 0.35f * s, -45f, 45f, 16, k);
    }

    static void Note(Vector2 c, float s, RayColor k)
    {
        var left = P(c, s, -0.2f, 0.26f);
        var right = P(c, s, 0.2f, 0.18f);
        float head = 0.13f * s, stem = 0.07f * s;
        Raylib.DrawCircleV(left, head, k);
        Raylib.DrawCircleV(right, head, k);
        // Each stem lies flush with the right side of its head and runs down to the head's centre.
        // Both are 0.56 long, because the right note is raised by 0.08 at either end.
        Raylib.DrawRectangleRec(new Rectangle(left.X + head - stem, c.Y - 0.3f * s, stem, left.Y - (c.Y - 0.3f * s)), k);
        Raylib.DrawRectangleRec(new Rectangle(right.X + head - stem, c.Y - 0.38f * s, stem, right.Y - (c.Y - 0.38f * s)), k);
        // The beam rises by the same 0.08 and spans from the left edge of one stem to the right
        // edge of the other.
        Raylib.DrawLineEx(new Vector2(left.X + head - stem, c.Y - 0.27f * s), new Vector2(right.X + head, c.Y - 0.35f * s), 0.13f * s, k);
    }

    static void Star(Vector2 c, float s, RayColor k)
    {
        Fan[0] = c;
        for (int i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen from the top point.
            float angle = -MathF.PI / 2f - i * MathF.PI / 5f;
            // Even steps are the tips at 0.5, odd ones the notches at 0.21, 36 degrees apart. Step
            // 10 has gone a full turn and repeats the first tip.
            float r = (i % 2 == 0 ? 0.5f : 0.21f) * s;
            // The shift of 0.03 downward balances the star: its tips reach 0.5 above the centre
            // but only about 0.4 below it.
            Fan[i + 1] = new Vector2(c.X + MathF.Cos(angle) * r, c.Y + MathF.Sin(angle) * r + 0.03f * s);
        }
        Raylib.DrawTriangleFan(Fan, 12, k);
    }

    static void Cart(Vector2 c, float s, RayColor k)
    {
        var tl = P(c, s, -0.26f, -0.2f);
        var tr = P(c, s, 0.4f, -0.2f);
        var br = P(c, s, 0.3f, 0.12f);
        var bl = P(c, s, -0.18f, 0.12f);
        // The basket is wider at the top than at the bottom and is split along tl to br, both
        // halves counter-clockwise.
        Raylib.DrawTriangle(tl, bl, br, k);
        Raylib.DrawTriangle(tl, br, tr, k);
        float t = 0.07f * s;
        Stroke(P(c, s, -0.46f, -0.34f), P(c, s, -0.34f, -0.34f), t, k);
        // The handle, the slanted post and the rail under the basket form one line, each stroke
        // starting where the last one ended.
        Stroke(P(c, s, -0.34f, -0.34f), P(c, s, -0.2f, 0.2f), t, k);
        Stroke(P(c, s, -0.2f, 0.2f), P(c, s, 0.32f, 0.2f), t, k);
        Raylib.DrawCircleV(P(c, s, -0.12f, 0.32f), 0.075f * s, k);
        Raylib.DrawCircleV(P(c, s, 0.24f, 0.32f), 0.075f * s, k);
    }

    static void Chevron(Vector2 c, float s, float way, RayColor k)
    {
        float t = 0.13f * s;
        // way mirrors the x values: 1 puts the tip at 0.16 on the right, -1 at 0.16 on the left.
        // Strokes can be mirrored freely, unlike triangles, whose corner order would flip.
        Stroke(P(c, s, -0.12f * way, -0.3f), P(c, s, 0.16f * way, 0f), t, k);
        Stroke(P(c, s, 0.16f * way, 0f), P(c, s, -0.12f * way, 0.3f), t, k);
    }

    static void Lock(Vector2 c, float s, Color ink)
    {
        var k = RayConvert.ToRay(ink);
        // 180 to 360 degrees is the upper half of the ring, the bow of the lock.
        Raylib.DrawRing(P(c, s, 0f, -0.06f), 0.14f * s, 0.23f * s, 180f, 360f, 20, k);
        // Short legs as wide as the ring's band, 0.14 to 0.23, carry the bow down into the body,
        // whose top is at -0.04.
        Raylib.DrawRectangleRec(new Rectangle(c.X - 0.23f * s, c.Y - 0.07f * s, 0.09f * s, 0.06f * s), k);
        Raylib.DrawRectangleRec(new Rectangle(c.X + 0.14f * s, c.Y - 0.07f * s, 0.09f * s, 0.06f * s), k);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.32f * s, c.Y - 0.04f * s, 0.64f * s, 0.46f * s), 0.25f, 6, k);
        // The keyhole is the ink at 35 percent brightness with the same alpha, and must come after
        // the body to be seen.
        var hole = RayConvert.ToRay(new Color(ink.R * 0.35f, ink.G * 0.35f, ink.B * 0.35f, ink.A));
        Raylib.DrawCircleV(P(c, s, 0f, 0.14f), 0.065f * s, hole);
        Raylib.DrawRectangleRec(new Rectangle(c.X - 0.025f * s, c.Y + 0.14f * s, 0.05f * s, 0.14f * s), hole);
    }

    static void Retry(Vector2 c, float s, RayColor k)
    {
        const float end = -60f;
        // The arc sweeps 300 degrees from -60 to 240, leaving a gap of 60 degrees centred on the
        // top.
        Raylib.DrawRing(c, 0.22f * s, 0.33f * s, end, 240f, 36, k);
        float a = end * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The arrow carries the arc on toward the gap.
        var along = new Vector2(radial.Y, -radial.X);
        var mid = c + radial * (0.275f * s);
        Raylib.DrawTriangle(mid + radial * (0.16f * s), mid - radial * (0.16f * s), mid + along * (0.2f * s), k);
    }

    // A stopwatch: a round face with a crown and two hands, nothing like the gold coin.
    static void Clock(Vector2 c, float s, Color ink)
    {
        var k = RayConvert.ToRay(ink);
        // The face sits 0.06 below the centre to leave room for the crown: it spans -0.34 to 0.46,
        // the crown -0.5 to -0.38.
        var face = P(c, s, 0f, 0.06f);
        float r = 0.4f * s;
        Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.1f * s, c.Y - 0.5f * s, 0.2f * s, 0.12f * s), 0.4f, 4, k);
        Stroke(P(c, s, 0.26f, -0.3f), P(c, s, 0.34f, -0.38f), 0.08f * s, k);
        Raylib.DrawRing(face, r - 0.09f * s, r, 0f, 360f, 40, k);
        Stroke(face, P(c, s, 0f, -0.18f), 0.08f * s, k);
        Stroke(face, P(c, s, 0.16f, 0.1f), 0.08f * s, k);
    }

    static void Power(Vector2 c, float s, RayColor k)
    {
        // From -50 to 230 degrees leaves an opening of 80 degrees centred on the top, through
        // which the upright stroke passes.
        Raylib.DrawRing(P(c, s, 0f, 0.04f), 0.26f * s, 0.36f * s, -50f, 230f, 36, k);
        Stroke(P(c, s, 0f, -0.4f), P(c, s, 0f, -0.04f), 0.11f * s, k);
    }

    // An open palm held up: four fingers, a thumb and the palm.
    static void StopHand(Vector2 c, float s, RayColor k)
    {
        // Each pair is a finger's middle and its top. The height of 0.12 - top makes them all end
        // at 0.12, inside the palm that starts at -0.04.
        Span<(float X, float Top)> fingers = [(-0.19f, -0.28f), (-0.065f, -0.38f), (0.065f, -0.36f), (0.19f, -0.26f)];
        foreach (var (x, top) in fingers)
            Raylib.DrawRectangleRounded(new Rectangle(c.X + (x - 0.055f) * s, c.Y + top * s, 0.11f * s, (0.12f - top) * s), 1f, 6, k);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.25f * s, c.Y - 0.04f * s, 0.5f * s, 0.42f * s), 0.45f, 8, k);
        Stroke(P(c, s, -0.2f, 0.14f), P(c, s, -0.36f, -0.04f), 0.12f * s, k);
    }

    // A figure in mid-stride, leaning into the run.
    static void Runner(Vector2 c, float s, RayColor k)
    {
        float t = 0.095f * s;
        Raylib.DrawCircleV(P(c, s, 0.13f, -0.33f), 0.095f * s, k);
        // The torso ends at the hip (-0.04, 0.07), where both legs start; both arms start at
        // (0.06, -0.15). Moving a joint means changing each stroke that uses it.
        Stroke(P(c, s, 0.07f, -0.19f), P(c, s, -0.04f, 0.07f), 0.12f * s, k);
        Stroke(P(c, s, 0.06f, -0.15f), P(c, s, 0.21f, -0.02f), t, k);
        Stroke(P(c, s, 0.21f, -0.02f), P(c, s, 0.33f, -0.13f), t, k);
        Stroke(P(c, s, 0.06f, -0.15f), P(c, s, -0.12f, -0.08f), t, k);
        Stroke(P(c, s, -0.12f, -0.08f), P(c, s, -0.23f, -0.2f), t, k);
        Stroke(P(c, s, -0.04f, 0.07f), P(c, s, 0.14f, 0.2f), t, k);
        Stroke(P(c, s, 0.14f, 0.2f), P(c, s, 0.1f, 0.39f), t, k);
        Stroke(P(c, s, -0.04f, 0.07f), P(c, s, -0.15f, 0.24f), t, k);
        Stroke(P(c, s, -0.15f, 0.24f), P(c, s, -0.35f, 0.26f), t, k);
    }

    static void Heart(Vector2 c, float s, RayColor k)
    {
        float r = 0.21f * s;
        var left = P(c, s, -0.2f, -0.1f);
        var right = P(c, s, 0.2f, -0.1f);
        Raylib.DrawCircleV(left, r, k);
        Raylib.DrawCircleV(right, r, k);
        // The large triangle forms the point; the second one fills the space between the two
        // lobes, down from the line through their centres.
        Raylib.DrawTriangle(P(c, s, -0.39f, -0.03f), P(c, s, 0f, 0.4f), P(c, s, 0.39f, -0.03f), k);
        Raylib.DrawTriangle(left, P(c, s, 0f, 0.4f), right, k);
    }
}
