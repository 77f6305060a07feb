/*
 * Runs a scene's physics on a Jitter world. Track and Untrack keep lists of rigidbodies and
 * colliders; SyncBodies turns them into bodies and shapes before each step or ray cast. Step then
 * applies pushes and drag, advances Jitter, writes dynamic poses back to the transforms, gathers
 * touching pairs and delivers events. The byShape map leads from a Jitter shape back to its
 * collider and must match the shapes in the world, so SyncShapes and RemoveBody update it together
 * with them.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Trials.Platform.Objects;

namespace Trials.Platform.Physics;

/// <summary>
/// The scene's one physics world: bodies, contacts, triggers and ray casts. Bodies follow the components
/// lazily: each step first brings the Jitter world in line with what is active, so fields set after
/// AddComponent, switches made mid-run and objects moved by code all take effect at the next step.
/// Contact and trigger events are queued during the step and delivered after it, lowest collider id first.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    internal const float SmallestMass = 1e-3f;

    readonly World world = new();
    readonly List<Rigidbody> rigidbodies = new();
    readonly List<Collider> colliders = new();
    readonly List<PhysicsBody> bodies = new();
    /// <summary>
    /// Keyed by Jitter shape id and shared with the broad-phase filter. An entry lives as long as
    /// its shape, so a rebuilt shape needs a new one.
    /// </summary>
    readonly Dictionary<ulong, Collider> byShape = new();
    readonly PairSet contacts = new();
    readonly PairSet triggers = new();
    readonly DynamicTree.RayCastFilterPre rayFilter;
    /// <summary>
    /// The mask of the ray cast in progress. The single cached rayFilter reads it, which saves
    /// making a closure per cast, so it must be set before each one.
    /// </summary>
    int rayMask;
    int nextId;
    bool disposed;

    internal PhysicsWorld()
    {
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = 2;
        // Jitter puts no body to sleep by itself; Rest stops slow ones instead.
        world.AllowDeactivation = false;
        world.BroadPhaseFilter = new TriggerFilter(byShape, triggers);
        // Layer 3 gives the bit 1 << 3 = 8, so a mask of 9 (layers 0 and 3) lets it through.
        // Shapes without a collider in the map are passed over.
        rayFilter = proxy => proxy is RigidBodyShape s && byShape.TryGetValue(s.ShapeId, out var c)
            && !c.IsTrigger && ((1 << c.GameObject.Layer) & rayMask) != 0;
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    internal void Track(Component component)
    {
        // The fields are reset because a copied or adopted component may carry state from another
        // body or world. No body is made here; SyncBodies does that once the component is active.
        if (disposed) return;
        switch (component)
        {
            case Rigidbody rb:
                rb.Body = null;
                rb.PendingVelocity = rb.PendingAngularVelocity = rb.PendingAcceleration = Vector3.Zero;
                rigidbodies.Add(rb);
                break;
            case Collider c:
                // Ids start at 1 and aren't reused in this world, so event order follows the order
                // of tracking.
                c.Id = ++nextId;
                c.Body = c.OwnStatic = null;
                c.Placement = default;
                colliders.Add(c);
                break;
        }
    }

    internal void Untrack(Rigidbody rb)
    {
        if (disposed) return;
        rigidbodies.Remove(rb);
        // The colliders it owned are left without a body, and the next SyncBodies finds each a new
        // place.
        if (rb.Body != null) RemoveBody(rb.Body);
    }

    internal void Untrack(Collider c)
    {
        if (disposed) return;
        colliders.Remove(c);
        // This also clears c.Body for scenery, so the line below acts only on a shape held by a
        // rigidbody, which is rebuilt without it at the next sync.
        if (c.OwnStatic != null) RemoveBody(c.OwnStatic);
        c.Body?.Remove(c);
    }

    internal void Step(float dt)
    {
        if (disposed || dt <= 0f) return;
        SyncBodies();
        foreach (var pb in bodies)
            if (pb.Owner != null) ApplyMotion(pb, pb.Owner, dt);
        world.Step(dt, multiThread: false);
        // Kinematic and static bodies follow their transforms, so only dynamic ones are written
        // back.
        foreach (var pb in bodies)
            if (pb.Body.MotionType == MotionType.Dynamic)
            {
                Rest(pb);
                WriteBack(pb);
            }
        CollectContacts();
        // Last, when no loop over the bodies is open: a handler may cast a ray, which runs
        // SyncBodies and can change that list.
        Deliver();
    }

    /// <summary>The nearest non-trigger collider on a layer in <paramref name="layerMask"/> along the ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        // Written as negated comparisons so that NaN is turned away too, along with zero lengths.
        if (disposed || !(maxDistance > 0f) || !(direction.LengthSquared() > 1e-12f)) return false;
        // Lets the ray see what was moved, added or switched since the last step.
        SyncBodies();
        var dir = Vector3.Normalize(direction);
        rayMask = layerMask;
        if (!world.DynamicTree.RayCast(origin, dir, maxDistance, rayFilter, null, out var proxy, out var normal, out float distance))
            return false;
        Vector3 n = normal;
        // A ray that starts inside a shape hits it at once with no surface normal: face it back along the ray.
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        hit = new RaycastHit(byShape[((RigidBodyShape)proxy!).ShapeId], origin + dir * distance, n, distance);
        return true;
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    public void Dispose()
    {
        if (disposed) return;
        // From here on tracking, stepping and ray casts return early, so components that outlive
        // the world can still call in.
        disposed = true;
        world.Dispose();
        rigidbodies.Clear();
        colliders.Clear();
        bodies.Clear();
        byShape.Clear();
    }

    /// <summary>Brings bodies, shapes, settings and poses in line with the components.</summary>
    void SyncBodies()
    {
        // Rigidbodies come before colliders, because the collider loop below reads owner.Body.
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            bool wanted = rb.IsActiveAndEnabled;
            if (wanted && rb.Body == null) CreateMoving(rb);
            else if (!wanted && rb.Body != null) RemoveBody(rb.Body);
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            PhysicsBody? target = null;
            if (c.IsActiveAndEnabled)
            {
                var owner = c.AttachedRigidbody;
                // Scenery gets a static body of its own. If the owning rigidbody is switched off
                // its Body is null, so the collider leaves the world rather than turning into
                // scenery.
                target = owner == null ? c.OwnStatic ?? CreateStatic(c) : owner.Body;
            }
            // Drops the static body of a collider that was switched off or came under a rigidbody.
            // RemoveBody also clears c.Body, so the comparison below sees the new state.
            if (c.OwnStatic != null && c.OwnStatic != target) RemoveBody(c.OwnStatic);
            if (c.Body == target) continue;
            c.Body?.Remove(c);
            target?.Add(c);
        }
        foreach (var pb in bodies)
        {
            // Shapes must come before settings: a rebuild resets BuiltMass, and SyncSettings then
            // computes the inertia from the new shapes.
            SyncShapes(pb);
            if (pb.Owner != null) SyncSettings(pb, pb.Owner);
            else if (pb.Colliders.Count > 0) SyncSurface(pb.Body, pb.Colliders[0]);
            SyncPose(pb);
        }
    }

    void CreateMoving(Rigidbody rb)
    {
        var body = world.CreateRigidBody();
        // Jitter's own damping is off because ApplyMotion applies the drag.
        body.Damping = (0f, 0f);
        var pb = new PhysicsBody(body, rb, rb.Transform);
        bodies.Add(pb);
        rb.Body = pb;
        SyncSettings(pb, rb);
        // Velocities set before the body existed are handed over once, and dropped if it is
        // kinematic. This has to follow SyncSettings, which zeroes velocity when it changes the
        // motion type.
        if (body.MotionType == MotionType.Dynamic)
        {
            body.Velocity = rb.PendingVelocity;
            body.AngularVelocity = rb.PendingAngularVelocity;
        }
        rb.PendingVelocity = rb.PendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Makes an empty body; SyncBodies then adds the collider, and SyncShapes builds its shape.
    /// </summary>
    PhysicsBody CreateStatic(Collider c)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var pb = new PhysicsBody(body, null, c.Transform);
        bodies.Add(pb);
        c.OwnStatic = pb;
        return pb;
    }

    void RemoveBody(PhysicsBody pb)
    {
        // Must run while the body still lists its shapes, or their ids would stay in the map.
        Forget(pb.Body);
        foreach (var c in pb.Colliders)
        {
            c.Body = null;
            if (c.OwnStatic == pb) c.OwnStatic = null;
        }
        pb.Colliders.Clear();
        if (pb.Owner != null)
        {
            pb.Owner.Body = null;
            // A push not yet applied is lost with the body and doesn't carry over to the next one.
            pb.Owner.PendingAcceleration = Vector3.Zero;
        }
        bodies.Remove(pb);
        world.Remove(pb.Body);
    }

    void Forget(RigidBody body)
    {
        for (int i = 0; i < body.Shapes.Count; i++) byShape.Remove(body.Shapes[i].ShapeId);
    }

    void SyncShapes(PhysicsBody pb)
    {
        bool changed = pb.ShapesChanged;
        // ShapesChanged covers colliders added or removed; comparing placements covers one altered
        // in place. The loop doesn't stop at the first difference, as the rebuild below uses the
        // stored placement of every collider.
        foreach (var c in pb.Colliders)
        {
            var placement = ShapePlacement.Of(c, pb.Anchor);
            if (placement == c.Placement) continue;
            c.Placement = placement;
            changed = true;
        }
        if (!changed) return;
        var body = pb.Body;
        Forget(body);
        // Preserve puts off the mass calculation, so that it is done once in SyncSettings and not
        // for each shape.
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in pb.Colliders)
        {
            var shape = c.Placement.Wrap(c.CreateShape());
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            byShape[shape.ShapeId] = c;
        }
        pb.ShapesChanged = false;
        // NaN differs from every number, so SyncSettings sets the mass again even when its value
        // is the same.
        pb.BuiltMass = float.NaN;
    }

    internal static void SyncSettings(PhysicsBody pb, Rigidbody rb)
    {
        var body = pb.Body;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // A switch between kinematic and dynamic starts from rest and forces the mass to be set
        // anew.
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            pb.BuiltMass = float.NaN;
        }
        body.AffectedByGravity = rb.UseGravity;
        var axes = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
        if (body.EnableCcd != rb.ContinuousCollision) body.EnableCcd = rb.ContinuousCollision;
        // A mass of 0 or below becomes 0.001, since a dynamic body needs a positive one.
        float mass = MathF.Max(rb.Mass, SmallestMass);
        if (mass != pb.BuiltMass)
        {
            body.SetMassInertia(mass);
            pb.BuiltMass = mass;
        }
        if (pb.Colliders.Count > 0) SyncSurface(body, pb.Colliders[0]);
    }

    /// <summary>Jitter has one surface per body; a compound body takes its first collider's.</summary>
    static void SyncSurface(RigidBody body, Collider c)
    {
        float friction = MathF.Max(c.Friction, 0f);
        // A bounciness of 1.5 counts as 1 and a negative one as 0.
        float restitution = Math.Clamp(c.Bounciness, 0f, 1f);
        if (body.Friction != friction) body.Friction = friction;
        if (body.Restitution != restitution) body.Restitution = restitution;
    }

    /// <summary>A transform moved by game code since the last step puts its body there.</summary>
    static void SyncPose(PhysicsBody pb)
    {
        var anchor = pb.Anchor;
        // SyncedVersion starts at -1 and Version at 0, so a new body is always placed. Version
        // also rises on scale changes, so position and rotation are compared before they are
        // written.
        if (anchor.Version == pb.SyncedVersion) return;
        var body = pb.Body;
        Vector3 position = anchor.Position;
        Quaternion rotation = anchor.Rotation;
        if ((Vector3)body.Position != position) body.Position = position;
        if ((Quaternion)body.Orientation != rotation) body.Orientation = rotation;
        pb.SyncedVersion = anchor.Version;
    }

    static void ApplyMotion(PhysicsBody pb, Rigidbody rb, float dt)
    {
        var body = pb.Body;
        var push = rb.PendingAcceleration;
        // Cleared before the motion check, so a push on a kinematic body is dropped and not saved
        // up until it turns dynamic.
        rb.PendingAcceleration = Vector3.Zero;
        if (body.MotionType != MotionType.Dynamic) return;
        if (push != Vector3.Zero) body.Velocity += push * dt;
        // Dividing keeps the factor between 0 and 1 for any drag: with dt 0.02, drag 1 gives about
        // 0.98 and drag 100 gives 1/3, where 1 - drag * dt would be -1 and reverse the motion.
        if (rb.Drag > 0f) body.Velocity *= 1f / (1f + rb.Drag * dt);
        if (rb.AngularDrag > 0f) body.AngularVelocity *= 1f / (1f + rb.AngularDrag * dt);
    }

    /// <summary>A body slower than its sleep speed stops dead, instead of creeping ever slower without reaching zero.</summary>
    static void Rest(PhysicsBody pb)
    {
        if (pb.Owner is not { SleepSpeed: > 0f } rb) return;
        var body = pb.Body;
        // Compares squares to spare a root: at sleep speed 0.1, a speed of 0.05 gives 0.0025 <
        // 0.01 and stops. Only linear speed is tested, so a body spinning slowly or fast on the
        // spot loses its spin as well. A sleep speed of 0 turns this off.
        if (((Vector3)body.Velocity).LengthSquared() >= rb.SleepSpeed * rb.SleepSpeed) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    static void WriteBack(PhysicsBody pb)
    {
        var anchor = pb.Anchor;
        anchor.Position = pb.Body.Position;
        // With rotation frozen the transform keeps its own rotation.
        if (pb.Owner is { FreezeRotation: false }) anchor.Rotation = pb.Body.Orientation;
        // Writing the pose raised Version, so it is noted last; otherwise SyncPose would take this
        // write for a move by game code.
        pb.SyncedVersion = anchor.Version;
    }

    void CollectContacts()
    {
        foreach (var pb in bodies)
        {
            // Scenery is passed over, as its contacts with moving bodies are found from the
            // rigidbody's side.
            if (pb.Owner == null) continue;
            foreach (var arbiter in pb.Body.Contacts)
            {
                // Both sides list the arbiter; when both are ours, count it from body 1 only.
                var other = arbiter.Body1 == pb.Body ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is PhysicsBody { Owner: not null } && arbiter.Body1 != pb.Body) continue;
                ref var data = ref arbiter.Handle.Data;
                if (!byShape.TryGetValue(data.Key.Key1, out var c1) || !byShape.TryGetValue(data.Key.Key2, out var c2)) continue;
                // The key's order need not match the body order; after this c1 belongs to body 1
                // and c2 to body 2.
                if (c1.Body?.Body != arbiter.Body1) (c1, c2) = (c2, c1);
                // Touching is the arbiter existing; a body stepping over from a neighbouring surface can have
                // one with no contact point counted yet, so take the point and normal between the bodies then.
                int valid = (int)data.UsageMask & (int)ContactData.MaskContactAll;
                if (valid == 0)
                {
                    Vector3 one = arbiter.Body1.Position, two = arbiter.Body2.Position;
                    var between = two - one;
                    // The midpoint stands in for the contact point. The normal runs from body 1 to
                    // body 2, which is what Record expects with c2 first; bodies with the same
                    // centre get straight up.
                    contacts.Record(c2, c1, (one + two) / 2f, between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY);
                    continue;
                }
                // The first valid contact point stands for the pair, however many there are.
                ref var contact = ref (valid & (int)ContactData.MaskContact0) != 0 ? ref data.Contact0
                    : ref (valid & (int)ContactData.MaskContact1) != 0 ? ref data.Contact1
                    : ref (valid & (int)ContactData.MaskContact2) != 0 ? ref data.Contact2
                    : ref data.Contact3;
                Vector3 point = arbiter.Body1.Position + contact.RelativePosition1;
                // Jitter's normal points from body 1 toward body 2.
                contacts.Record(c2, c1, point, contact.Normal);
            }
        }
    }

    void Deliver()
    {
        // Needed in each step, even with no pairs recorded, because exits are found by comparing
        // with the step before.
        contacts.Advance();
        triggers.Advance();
        // Exits go out before enters, and triggers before contacts. Triggers that stay overlapped
        // send nothing.
        foreach (var p in triggers.Exited) DeliverPair(in p, EventKind.TriggerExit);
        foreach (var p in triggers.Entered) DeliverPair(in p, EventKind.TriggerEnter);
        foreach (var p in contacts.Exited) DeliverPair(in p, EventKind.ContactExit);
        foreach (var p in contacts.Entered) DeliverPair(in p, EventKind.ContactEnter);
        foreach (var p in contacts.Stayed) DeliverPair(in p, EventKind.ContactStay);
    }

    void DeliverPair(in ColliderPair p, EventKind kind)
    {
        // The stored normal points from B toward A, so each side receives one that points toward
        // itself.
        DeliverSide(kind, p.A, p.RigidA, p.B, p.Point, p.Normal);
        DeliverSide(kind, p.B, p.RigidB, p.A, p.Point, -p.Normal);
    }

    /// <summary>Tells every enabled component on the collider's object, and on its rigidbody's object, about the other collider.</summary>
    static void DeliverSide(EventKind kind, Collider self, GameObject? rigid, Collider other, Vector3 point, Vector3 normal)
    {
        // Made when the first listener needs it, then shared by all listeners on this side. The
        // check below keeps a rigidbody on the collider's own object from hearing the event twice.
        Objects.Collision? collision = null;
        DeliverTo(self.GameObject, kind, other, point, normal, ref collision);
        if (rigid != null && rigid != self.GameObject) DeliverTo(rigid, kind, other, point, normal, ref collision);
    }

    static void DeliverTo(GameObject target, EventKind kind, Collider other, Vector3 point, Vector3 normal, ref Objects.Collision? collision)
    {
        var list = target.Components;
        // Indexed, with Count read each time, because a handler may add components. The enabled
        // check is also made just before each call, so a handler can silence those after it.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case EventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                case EventKind.TriggerExit: c.OnTriggerExit(other); break;
                case EventKind.ContactEnter: c.OnContactEnter(collision ??= new(other, point, normal)); break;
                case EventKind.ContactExit: c.OnContactExit(collision ??= new(other, point, normal)); break;
                case EventKind.ContactStay:
                    // Resting bodies touch every step: only make the event for someone who listens.
                    if (ContactListeners.HearsStay(c)) c.OnContactStay(collision ??= new(other, point, normal));
                    break;
            }
        }
    }

    enum EventKind { TriggerEnter, TriggerExit, ContactEnter, ContactStay, ContactExit }
}
