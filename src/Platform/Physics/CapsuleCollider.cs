namespace Trials.Platform.Physics;

/// <summary>An upright capsule: <see cref="Height"/> is the full length including both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
}
