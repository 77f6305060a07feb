using Trials.Platform.Tweening;

namespace Trials.Game.Levels.Candy;

/// <summary>A carved piece or a shard hops off the candy when it appears, to <see cref="Away"/> on the candy, tipping over.</summary>
public sealed class CandyCrumble : Component
{
    public Vector3 Away;
    public float Hop = 0.05f;
    public float Seconds = 0.35f;
    /// <summary>Degrees it tips over, outer edge down.</summary>
    public float Tip = 12f;

    protected override void OnEnable()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var random = Engine.CosmeticRandom;
        var motions = Engine.Motions;
        var to = parent.TransformPoint(Away - Vector3.UnitY * 0.01f);
        motions.Jump(Transform, to, Hop, 1, Seconds).Eased(Ease.QuadOut);
        // Tipping about the line across its way out: the outer edge sinks.
        var axis = Vector3.Cross(Vector3.UnitY, Away);
        if (axis.LengthSquared() < 1e-8f) return;
        var tipped = parent.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -Tip * random.Range(0.6f, 1.3f) * MathUtil.Deg2Rad);
        motions.Turn(Transform, MathUtil.ToEuler(tipped), Seconds).Eased(Ease.QuadOut);
    }
}
