namespace Trials.Platform.Tweening;

/// <summary>The shape of a motion over its duration; every curve starts at 0 and ends at exactly 1.</summary>
public enum Ease
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    /// <summary>Draws back a little before it sets off.</summary>
    BackIn,
    /// <summary>Runs a little past the end and settles back.</summary>
    BackOut,
    BackInOut,
    /// <summary>Lands and bounces to rest.</summary>
    BounceOut,
    /// <summary>Springs past the end and wobbles to rest.</summary>
    ElasticOut,
}
