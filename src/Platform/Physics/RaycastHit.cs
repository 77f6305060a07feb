/*
 * Carries a ray query's result; object and transform are read through the collider, so a default
 * value throws there.
 */
using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>What a ray struck first.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
