using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Navigation;

/// <summary>
/// The flat ground the scene's navigation agents walk on: a rectangle of <see cref="Size"/> (x by z) centred on
/// its object, at its object's height. Agents stay on it and keep clear of each other.
/// </summary>
public sealed class NavSurface : Component
{
    public Vector2 Size = new(20f, 20f);

    List<NavMeshAgent> agents = new();

    /// <summary>The agents walking on this surface now.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    protected internal override void OnCreate() => agents = new List<NavMeshAgent>();

    internal void Join(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Leave(NavMeshAgent agent) => agents.Remove(agent);

    /// <summary>The nearest point on the surface at least <paramref name="margin"/> inside its edges.</summary>
    public Vector3 Clamp(Vector3 point, float margin)
    {
        var centre = Transform.Position;
        float halfX = MathF.Max(0f, Size.X / 2f - margin), halfZ = MathF.Max(0f, Size.Y / 2f - margin);
        return new Vector3(
            Math.Clamp(point.X, centre.X - halfX, centre.X + halfX),
            centre.Y,
            Math.Clamp(point.Z, centre.Z - halfZ, centre.Z + halfZ));
    }
}
