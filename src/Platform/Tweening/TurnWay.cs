namespace Trials.Platform.Tweening;

/// <summary>How a turn gets from the rotation it starts at to its end angles.</summary>
public enum TurnWay
{
    /// <summary>The shortest way round: from 350° to 10° it passes through 0°.</summary>
    Fastest,
    /// <summary>Each Euler angle runs from its start to its end value as given: 0° to 360° is one whole spin.</summary>
    ThroughAngles,
}
