namespace Trials.Platform.Timing;

/// <summary>Frame time, scaled and unscaled, the fixed physics step and the time scale.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the game will simulate in one go; longer pauses are cut to it.</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    /// <summary>
    /// The most physics steps one frame takes (the longest frame needs 17 of the usual ones): time owed beyond them is
    /// let go, so that a frame always ends, whatever the step and the time owed.
    /// </summary>
    public const int MostStepsPerFrame = 64;
    /// <summary>Seconds of one physics step unless a scene changes it.</summary>
    public const float DefaultFixedStep = 0.02f;

    float frameDelta;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the game began.</summary>
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    /// <summary>0 holds everything scaled: timed sequences, physics, countdowns.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Frames per second the host should aim for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;
    public long FrameCount { get; private set; }
    /// <summary>True while the frame loop runs physics steps.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsDebt;

    /// <summary>Puts the clocks where a recorded run found them.</summary>
    internal void Restore(double now, double unscaledNow, long frameCount, double physicsDebt)
    {
        Now = now;
        UnscaledNow = unscaledNow;
        FrameCount = frameCount;
        PhysicsDebt = physicsDebt;
    }

    internal void Advance(float unscaledSeconds)
    {
        // Not a number is no time at all, rather than a clock that is lost for good.
        float dt = unscaledSeconds > 0f ? Math.Min(unscaledSeconds, MaximumDeltaTime) : 0f;
        UnscaledDeltaTime = dt;
        frameDelta = dt * TimeScale;
        Now += frameDelta;
        UnscaledNow += dt;
        PhysicsDebt += frameDelta;
        FrameCount++;
    }
}
