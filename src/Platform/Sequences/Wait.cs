namespace Trials.Platform.Sequences;

/// <summary>Yielded by a timed sequence to pause for a number of scaled seconds.</summary>
public sealed class Wait
{
    public Wait(float seconds) => Seconds = seconds;
    public float Seconds { get; }

}
