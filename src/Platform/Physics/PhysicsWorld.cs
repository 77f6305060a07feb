using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>The scene's one physics world: bodies, contacts, triggers and ray casts.</summary>
public sealed class PhysicsWorld : IDisposable
{
    readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Step(float dt) { }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return false;
    }

    public void Dispose() { }
}
