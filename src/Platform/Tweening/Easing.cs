namespace Trials.Platform.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> curve at a fraction of a motion's duration.</summary>
public static class Easing
{
    // How far the back curves draw back (about 10 % of the travel).
    const float Back = 1.70158f;
    const float BackInOutScale = Back * 1.525f;

    /// <summary>The eased progress at <paramref name="t"/>; <paramref name="t"/> is clamped to [0, 1].</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.SineOut => MathF.Sin(t * MathF.PI / 2f),
            Ease.SineInOut => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.QuadIn => t * t,
            Ease.QuadOut => 1f - (1f - t) * (1f - t),
            Ease.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.CubicIn => t * t * t,
            Ease.CubicOut => 1f - Cube(1f - t),
            Ease.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.BackIn => t * t * ((Back + 1f) * t - Back),
            Ease.BackOut => 1f - BackInAt(1f - t),
            Ease.BackInOut => t < 0.5f ? BackInOutHalf(2f * t) / 2f : 1f - BackInOutHalf(2f - 2f * t) / 2f,
            Ease.BounceOut => BounceOutAt(t),
            Ease.ElasticOut => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;

    static float BackInAt(float t) => t * t * ((Back + 1f) * t - Back);

    static float BackInOutHalf(float t) => t * t * ((BackInOutScale + 1f) * t - BackInOutScale);

    static float BounceOutAt(float t)
    {
        // Four falls, each a parabola a quarter as high as the last.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
