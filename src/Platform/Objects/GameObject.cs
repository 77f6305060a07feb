/*
 * Holds a scene object's components and caches whether it is active, counting its ancestors.
 * SetActive changes only the object's own flag; RefreshActive then works out the cached state,
 * tells the components when it flips, and goes on down the tree. Components arrive through Attach,
 * whether newly made or copied, and the searches see inactive objects and disabled components too.
 */
namespace Trials.Platform.Objects;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool Destroyed { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        // Reads the parent's cached state, so parents must be refreshed before children. A child
        // with its own flag on under an inactive parent gets false here.
        bool now = activeSelf && !Destroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            // Set before the callbacks so that IsActiveAndEnabled already gives the new answer
            // inside them.
            ActiveInHierarchy = now;
            foreach (var c in components)
            {
                if (now) c.RaiseEnabled();
                else c.RaiseDisabled();
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        // The owner comes before registration because a component reaches its Transform, Scene and
        // Engine through it.
        c.GameObject = this;
        components.Add(c);
        Scene.Register(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        // Appends without clearing the list, this object's matches before its children's.
        foreach (var c in components)
            if (c is T t) into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into);
    }

    /// <summary>A descendant by name, searched depth first.</summary>
    public GameObject? FindChild(string name)
    {
        // This object's own name is not tested. A match beneath the first child wins over a second
        // child of that name, and case matters.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}
