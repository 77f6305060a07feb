namespace Trials.Game.Scenes.Builders;

/// <summary>Blocky seven-segment numbers made of small boxes, for the numbers on the jumpsuits.</summary>
public static class NumberGlyphs
{
    // Segments a..g: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly string[] Segments = { "abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg" };

    /// <summary>
    /// Adds the digits of <paramref name="number"/> centred on a plate whose +x reads rightwards and +y upwards
    /// for a viewer on the plate's -z side; the digits shrink to fit <paramref name="maxWidth"/>.
    /// </summary>
    public static void Add(MeshBuilder mb, int number, Matrix4x4 plate, float digitHeight, float maxWidth, float depth, Color color)
    {
        if (number <= 0) return;
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float h = digitHeight, w = h * 0.58f, gap = h * 0.2f;
        float total = digits.Length * w + (digits.Length - 1) * gap;
        if (total > maxWidth)
        {
            float k = maxWidth / total;
            h *= k; w *= k; gap *= k; total = maxWidth;
        }
        float t = h * 0.2f;
        for (int i = 0; i < digits.Length; i++)
        {
            int d = digits[i] - '0';
            float cx = -total / 2 + w / 2 + i * (w + gap);
            // A lone stroke looks off-centre in its cell, so a 1 sits in the middle.
            float right = d == 1 ? t / 2 : w / 2 - t / 2, left = -w / 2 + t / 2;
            foreach (char s in Segments[d])
            {
                var (pos, size) = s switch
                {
                    'a' => (new Vector2(0, h / 2 - t / 2), new Vector2(w, t)),
                    'd' => (new Vector2(0, -h / 2 + t / 2), new Vector2(w, t)),
                    'g' => (Vector2.Zero, new Vector2(w, t)),
                    'b' => (new Vector2(right, h / 4), new Vector2(t, h / 2 + t / 2)),
                    'c' => (new Vector2(right, -h / 4), new Vector2(t, h / 2 + t / 2)),
                    'f' => (new Vector2(left, h / 4), new Vector2(t, h / 2 + t / 2)),
                    _ => (new Vector2(left, -h / 4), new Vector2(t, h / 2 + t / 2)),
                };
                mb.At(Matrix4x4.CreateTranslation(cx + pos.X, pos.Y, 0) * plate, color).Box(new Vector3(size.X, size.Y, depth));
            }
        }
    }
}
