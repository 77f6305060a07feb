namespace Trials.Tests.Physics;

/// <summary>A scene built by the test, stepped one exact physics step at a time.</summary>
sealed class PhysicsFixture
{
    public const float Step = 0.02f;

    public readonly TestHost Host;

    public PhysicsFixture(Action<Scene> build, int seed = 1)
    {
        Host = new TestHost(new SceneList().Add("Physics", build), seed);
        Host.Load("Physics");
    }

    public PhysicsWorld World => Host.Scene.Physics;
    public GameObject Find(string name) => Host.Find(name);
    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>()!;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Host.Engine.Frame(Step);
    }

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public static BoxCollider Ground(Scene s)
    {
        var ground = s.Create("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        return box;
    }

    public static Rigidbody Body<T>(Scene s, string name, Vector3 at, float mass = 1f) where T : Collider, new()
    {
        var go = s.Create(name);
        go.Transform.Position = at;
        go.AddComponent<T>();
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }
}

/// <summary>Writes down every contact and trigger event its object hears.</summary>
sealed class EventLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Contacts = new();
    public int Stays;

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter " + other.GameObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("TriggerExit " + other.GameObject.Name);

    protected internal override void OnContactEnter(Collision collision)
    {
        Events.Add("ContactEnter " + collision.GameObject.Name);
        Contacts.Add(collision);
    }

    protected internal override void OnContactStay(Collision collision) => Stays++;
    protected internal override void OnContactExit(Collision collision) => Events.Add("ContactExit " + collision.GameObject.Name);
}

/// <summary>Moves its object by code every physics step, as a kinematic mover does.</summary>
sealed class Mover : Component
{
    public Vector3 PerStep;

    protected internal override void PhysicsStep() => Transform.Position += PerStep;
}
