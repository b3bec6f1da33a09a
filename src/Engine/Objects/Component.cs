namespace Engine;

/// <summary>
/// A part of a scene object. Components are made by <see cref="SceneObject.AddComponent{T}()"/> or by cloning,
/// never alone; their constructors must not touch the object, which is attached right after.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject sceneObject =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The owning object's transform.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The owning object's name.</summary>
    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            if (owner is null)
                base.name = value;
            else
                owner.name = value;
        }
    }

    /// <summary>The owning object's tag.</summary>
    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    /// <summary>True once the engine has woken this component (its object was active in a scene).</summary>
    internal bool awoken { get; set; }

    internal SceneObject? ownerOrNull => owner;

    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    public T? GetComponent<T>()
        where T : class => sceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component)
        where T : class => sceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => sceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => sceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class => sceneObject.GetComponentsInParent<T>(includeInactive);

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>True while the component is woken, wants to run and its object is active in a scene.</summary>
    internal bool running { get; private set; }

    /// <summary>Whether the component asks to run when its object is active (a behaviour's enabled flag).</summary>
    internal virtual bool wantsToRun => true;

    /// <summary>True when the component runs: woken, wanted and its object active in a scene.</summary>
    public bool isActiveAndEnabled => running;

    /// <summary>Engine components hook in here to join or leave their systems when they start or stop running.</summary>
    private protected virtual void OnRunningChanged(bool nowRunning) { }

    internal void SetRunning(bool value)
    {
        if (running == value)
            return;
        running = value;
        OnRunningChanged(value);
    }

    /// <summary>Called once when the component is woken, before any enable.</summary>
    internal virtual void RunAwake() { }

    /// <summary>Called when destroyed after having been woken.</summary>
    internal virtual void RunDestroyCallback() { }

    internal override void DestroyNow()
    {
        if (owner is null || isDestroyed)
            return;
        if (this is Transform)
        {
            Log.Error($"A transform cannot be destroyed alone; destroy the object \"{owner.name}\" instead.");
            return;
        }
        owner.DestroyComponent(this);
    }

    internal void FinishDestroy() => MarkDestroyed();
}
