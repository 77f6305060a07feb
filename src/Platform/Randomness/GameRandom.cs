namespace Trials.Platform.Randomness;

/// <summary>A seedable source of draws: whole numbers exclude the upper bound, real numbers include both ends.</summary>
public sealed class GameRandom
{
    System.Random source;

    public GameRandom(int seed) => source = new System.Random(seed);

    public void Reseed(int seed) => source = new System.Random(seed);

    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="maxExclusive"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw on a grid that reaches both ends exactly.
        const int steps = 1 << 24;
        return min + (max - min) * (source.Next(steps + 1) / (float)steps);
    }

    /// <summary>A real number from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);
}
