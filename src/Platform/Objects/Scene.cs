/*
 * Owns a loaded scene's objects and components and carries them from registration to destruction.
 * Register lists a component, shows it to the physics world and queues it; CreatePending then runs
 * OnCreate and OnEnable, at once or, while Building is set, when the builder calls it. Destroy
 * only queues an object, and FlushDestroyed takes down those that are due. Adopt and Detach split
 * the work of moving a kept object between two scenes.
 */
using Trials.Platform.Hosting;
using Trials.Platform.Physics;
using Trials.Platform.Rendering;

namespace Trials.Platform.Objects;

/// <summary>The objects of one loaded scene, their components, physics world and look.</summary>
public sealed class Scene
{
    readonly List<GameObject> objects = new();
    internal readonly List<Component> components = new();
    readonly List<Component> pendingCreate = new();
    /// <summary>
    /// The time is on the Engine.Time.Now clock. One object may be queued twice, as DestroyNow
    /// returns early on the second entry.
    /// </summary>
    readonly List<(GameObject obj, double at)> pendingDestroy = new();

    internal Scene(Engine engine, string name, int index)
    {
        Engine = engine;
        Name = name;
        Index = index;
        Physics = new PhysicsWorld();
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int Index { get; }
    public PhysicsWorld Physics { get; }
    public SceneLook Look { get; } = new();
    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<Component> AllComponents => components;
    /// <summary>
    /// While true, Register only queues, so whoever sets it must call CreatePending afterwards or
    /// the components never get OnCreate.
    /// </summary>
    internal bool Building { get; set; }

    public GameObject Create(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name);
        objects.Add(go);
        // The local pose stays as it is, so a new child starts at its parent's origin.
        if (parent != null) go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }

    internal void Register(Component c)
    {
        components.Add(c);
        Physics.Track(c);
        pendingCreate.Add(c);
        if (!Building) CreatePending();
    }

    internal void CreatePending()
    {
        // Every pending component is created before any of them starts.
        while (pendingCreate.Count > 0)
        {
            // OnCreate may add components and so change the queue, hence the copy and the early
            // clear. With Building off, such a component is created inside the call that adds it;
            // with Building on, the outer loop picks it up in its next batch.
            var batch = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var c in batch)
            {
                if (c.Created) continue;
                // Set before the call, so that a re-entrant pass can't create the component twice.
                c.Created = true;
                c.OnCreate();
                if (c.IsActiveAndEnabled) c.OnEnable();
            }
        }
    }

    /// <summary>Copies an object and its children, components and field values; the copy is active when the original's own flag is.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null) =>
        Copier.Copy(this, template, parent);

    public void Destroy(GameObject obj, float delaySeconds = 0f) =>
        pendingDestroy.Add((obj, Engine.Time.Now + delaySeconds));

    /// <summary>The object goes at the end of this frame (a copy that a scene's rules turned away as it was made).</summary>
    internal bool GoingNow(GameObject obj)
    {
        // The small tolerance absorbs rounding: an object due at 2.0 counts as due when the clock
        // reads 1.9999999995.
        foreach (var (o, at) in pendingDestroy)
            if (o == obj && Engine.Time.Now + 1e-9 >= at) return true;
        return false;
    }

    internal void FlushDestroyed()
    {
        // Runs backwards so that RemoveAt shifts no entry still to be visited. Whatever OnDestroy
        // queues lands at the end, behind the loop, and waits for the next flush.
        for (int i = pendingDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, at) = pendingDestroy[i];
            if (Engine.Time.Now + 1e-9 < at) continue;
            pendingDestroy.RemoveAt(i);
            DestroyNow(obj);
        }
    }

    void DestroyNow(GameObject obj)
    {
        if (obj.Destroyed) return;
        // Children go first, the last one foremost. The loop ends because each child's own
        // DestroyNow unparents it and so shortens the list.
        while (obj.Transform.ChildCount > 0)
        {
            var child = obj.Transform.GetChild(obj.Transform.ChildCount - 1).GameObject;
            DestroyNow(child);
        }
        // Set before the callbacks, so that Find and FindFirst already pass over this object while
        // OnDestroy runs.
        obj.Destroyed = true;
        obj.RefreshActive();
        foreach (var c in obj.Components)
        {
            Engine.Sequences.StopOwnedBy(c);
            c.OnDestroy();
            components.Remove(c);
        }
        obj.Transform.SetParent(null, keepWorld: false);
        objects.Remove(obj);
    }

    internal void DestroyAll()
    {
        foreach (var c in components)
        {
            Engine.Sequences.StopOwnedBy(c);
            c.OnDestroy();
        }
        components.Clear();
        objects.Clear();
        // Comes after the OnDestroy calls, so colliders are still untracked from a live world.
        Physics.Dispose();
    }

    /// <summary>Moves a kept object (and its children) into another scene, for objects that live across loads.</summary>
    internal void Adopt(GameObject root)
    {
        // Must read the old scene before root.Scene is replaced below. Only the object list is
        // handled here; the old scene's component list is cleared by Detach.
        root.Scene.objects.Remove(root);
        objects.Add(root);
        root.Scene = this;
        foreach (var c in root.Components)
        {
            components.Add(c);
            // Tracking drops the references to the old world's bodies and gives colliders new ids.
            // Nothing is queued for creation, so OnCreate doesn't run again.
            Physics.Track(c);
        }
        for (int i = 0; i < root.Transform.ChildCount; i++) Adopt(root.Transform.GetChild(i).GameObject);
    }

    internal void Detach(GameObject root)
    {
        foreach (var c in root.Components) components.Remove(c);
        for (int i = 0; i < root.Transform.ChildCount; i++) Detach(root.Transform.GetChild(i).GameObject);
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.GameObject.Destroyed) return t;
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        // Appends without clearing the list. Disabled components are included, in the order they
        // were registered.
        foreach (var c in components)
            if (c is T t && !c.GameObject.Destroyed) into.Add(t);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.Destroyed) return o;
        return null;
    }
}
