using System.Collections;
using Trials.Platform.Hosting;
using Trials.Platform.Sequences;

namespace Trials.Platform.Objects;

/// <summary>Base of every behaviour on a scene object, with the lifecycle the frame loop calls.</summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Scene.Engine;
    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>A field-by-field copy for templates; runtime state must be set up again in <see cref="OnCreate"/>.</summary>
    internal Component CloneForCopy() => (Component)MemberwiseClone();

    /// <summary>A disabled component gets no frame calls; a disabled collider, image or renderer takes no part.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) OnEnable();
            else { OnDisable(); Engine.Sequences.StopOwnedBy(this); }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.Destroyed;

    internal void RaiseEnabled()
    {
        if (enabled && Created) OnEnable();
    }

    internal void RaiseDisabled()
    {
        if (!enabled || !Created) return;
        OnDisable();
        Engine.Sequences.StopOwnedBy(this);
    }

    /// <summary>Once, as the scene loads or the object is copied; every component is created before any starts.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Once, just before the first frame in which the component is active and enabled.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>Every fixed physics step.</summary>
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnContactEnter(Collision collision) { }
    protected internal virtual void OnContactStay(Collision collision) { }
    protected internal virtual void OnContactExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => Engine.Sequences.Start(this, routine);
    public void StopCoroutine(Sequence? sequence) => Engine.Sequences.Stop(sequence);
    public void StopAllCoroutines() => Engine.Sequences.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => GameObject.GetComponentInChildren<T>();
    public T? FindFirst<T>() where T : class => GameObject.Scene.FindFirst<T>();
    public GameObject? FindWithTag(string tag) => GameObject.Scene.FindWithTag(tag);
}
