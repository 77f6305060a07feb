namespace Trials.Platform.Tweening;

/// <summary>What a motion drives on its transform.</summary>
enum MotionKind
{
    Move,
    Turn,
    Jump,
    Path,
}
