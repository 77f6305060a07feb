namespace Trials.Platform.Randomness;

/// <summary>A seedable source of draws: whole numbers exclude the upper bound, real numbers include both ends.</summary>
public sealed class GameRandom
{
    System.Random source;

    public GameRandom(int seed)
    {
        source = new System.Random(seed);
        Seed = seed;
    }

    /// <summary>The seed the draws started from.</summary>
    public int Seed { get; private set; }
    /// <summary>How far the draws have gone since the seed, counted in the source's own samples; with the seed it places the source exactly.</summary>
    public long Samples { get; private set; }

    public void Reseed(int seed) => Restore(seed, 0);

    /// <summary>Puts the source where <paramref name="samples"/> samples from <paramref name="seed"/> leave it, as a replay needs.</summary>
    public void Restore(int seed, long samples)
    {
        source = new System.Random(seed);
        Seed = seed;
        // A seeded source takes one sample for each Next(), so running it forward reaches the same place.
        for (long i = 0; i < samples; i++) source.Next();
        Samples = samples;
    }

    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="maxExclusive"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        // A range wider than int.MaxValue costs the seeded source two samples.
        Samples += (long)maxExclusive - min > int.MaxValue ? 2 : 1;
        return source.Next(min, maxExclusive);
    }

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw on a grid that reaches both ends exactly.
        const int steps = 1 << 24;
        Samples++;
        return min + (max - min) * (source.Next(steps + 1) / (float)steps);
    }

    /// <summary>A real number from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);
}
