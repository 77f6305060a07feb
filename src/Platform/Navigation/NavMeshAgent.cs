using System.Numerics;
using Trials.Platform.Objects;

namespace Trials.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavSurface"/> to a destination: it speeds up, brakes so as to stop
/// <see cref="StoppingDistance"/> short, turns to face its way, and keeps its <see cref="Radius"/> clear of the other
/// agents, stepping round one that stands in its way. Without a surface it walks anywhere and meets nobody.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // How far out a neighbour pushes, and is stepped round, in parts of the distance at which two agents touch.
    const float PushReach = 1.3f;
    const float SidestepReach = 2.5f;
    // Below this speed the agent is standing and keeps its facing.
    const float Standing = 0.1f;

    /// <summary>Top speed, metres per second.</summary>
    public float Speed = 3.5f;
    /// <summary>Metres per second gained or lost each second.</summary>
    public float Acceleration = 8f;
    /// <summary>Degrees per second the agent turns toward where it walks.</summary>
    public float AngularSpeed = 360f;
    public float StoppingDistance;
    public float Radius = 0.35f;
    public bool UpdateRotation = true;
    /// <summary>Holds the agent where it stands, pushed by nobody; the destination is kept.</summary>
    public bool IsStopped;

    NavSurface? surface;
    Vector3 destination;
    bool hasPath;

    /// <summary>How the agent moved over its last frame, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasPath => hasPath;

    /// <summary>Where the agent walks to; setting it gives the agent a path at once.</summary>
    public Vector3 Destination
    {
        get => hasPath ? destination : Transform.Position;
        set
        {
            destination = value;
            hasPath = true;
        }
    }

    /// <summary>The distance over the ground to the destination; infinite when there is none.</summary>
    public float RemainingDistance => hasPath ? Flat(destination - Transform.Position).Length() : float.PositiveInfinity;

    public void ResetPath() => hasPath = false;

    protected internal override void OnCreate()
    {
        surface = null;
        hasPath = false;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnDisable()
    {
        surface?.Leave(this);
        surface = null;
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        if (surface is not { IsActiveAndEnabled: true })
        {
            surface?.Leave(this);
            surface = FindFirst<NavSurface>();
            surface?.Join(this);
        }

        // Held where it is: neither its own way nor its neighbours move it; they keep clear of it instead.
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var position = Transform.Position;
        var desired = Steering(position);
        var moved = position + MathUtil.MoveTowards(Velocity, desired, Acceleration * dt) * dt;
        if (surface != null) moved = surface.Clamp(KeepClear(moved), Radius);
        Velocity = Flat(moved - position) / dt;
        if (moved != position) Transform.Position = moved;
        if (UpdateRotation && Velocity.LengthSquared() > Standing * Standing) Face(Velocity, AngularSpeed * dt);
    }

    /// <summary>The velocity the agent wants: toward its destination, braking in time, pushed off and round its neighbours.</summary>
    Vector3 Steering(Vector3 position)
    {
        var seek = Vector3.Zero;
        if (hasPath)
        {
            var to = Flat(destination - position);
            float distance = to.Length();
            float ahead = distance - StoppingDistance;
            if (ahead > 1e-4f) seek = to / distance * MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * ahead));
        }
        if (surface == null) return seek;

        var desired = seek;
        float seekSpeed = seek.Length();
        var way = seekSpeed > 0f ? seek / seekSpeed : Vector3.Zero;
        var agents = surface.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this || !other.IsActiveAndEnabled) continue;
            var otherAt = other.Transform.Position;
            var away = Flat(position - otherAt);
            float gap = away.Length();
            if (gap < 1e-5f) continue;
            var off = away / gap;
            float touch = Radius + other.Radius;
            if (gap < touch * PushReach)
                desired += off * Speed * MathF.Min(1f, (touch * PushReach - gap) / (touch * (PushReach - 1f)));
            // Step round someone in the way, but not round the one we walk to.
            if (seekSpeed == 0f || gap >= touch * SidestepReach) continue;
            float inTheWay = -Vector3.Dot(way, off);
            if (inTheWay < 0.2f || Flat(otherAt - destination).Length() <= touch) continue;
            var side = new Vector3(way.Z, 0f, -way.X);
            if (Vector3.Dot(side, off) < 0f) side = -side;
            float closeness = 1f - (gap - touch) / (touch * (SidestepReach - 1f));
            desired += side * seekSpeed * inTheWay * Math.Clamp(closeness, 0f, 1f);
        }
        float speed = desired.Length();
        return speed > Speed ? desired / speed * Speed : desired;
    }

    /// <summary>Moves a point out of every neighbour it would overlap; agents on one spot part along x in list order.</summary>
    Vector3 KeepClear(Vector3 point)
    {
        var agents = surface!.Agents;
        int self = -1;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this)
            {
                self = i;
                continue;
            }
            if (!other.IsActiveAndEnabled) continue;
            var away = Flat(point - other.Transform.Position);
            float gap = away.Length();
            float touch = Radius + other.Radius;
            if (gap >= touch) continue;
            var off = gap > 1e-5f ? away / gap : (self >= 0 ? Vector3.UnitX : -Vector3.UnitX);
            point += off * (touch - gap);
        }
        return point;
    }

    void Face(Vector3 direction, float maxDegrees)
    {
        var current = Transform.Rotation;
        var wanted = MathUtil.LookRotation(direction);
        float angle = MathUtil.Angle(current, wanted);
        Transform.Rotation = angle <= maxDegrees ? wanted : MathUtil.Slerp(current, wanted, maxDegrees / angle);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
