using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>Once the lid has slid off its tin it drops to the sand beside it.</summary>
public sealed class LidDrop : Component
{
    public Transform? SlidTo;
    public float GroundY;

    bool dropped;

    protected override void LateUpdate()
    {
        if (dropped || SlidTo == null || Vector3.DistanceSquared(Transform.Position, SlidTo.Position) > 1e-6f) return;
        dropped = true;
        Engine.Motions.Move(Transform, Transform.Position with { Y = GroundY }, 0.4f).Eased(Ease.BounceOut);
    }
}
