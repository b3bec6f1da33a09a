namespace Engine;

/// <summary>
/// The base of everything the engine tracks by name and instance id: scene objects, components and assets.
/// A destroyed object compares equal to null and converts to false, though the reference itself stays valid.
/// </summary>
public abstract class EngineObject
{
    [KeptAcrossHosts("an instance id stays unique in the process")]
    private static int lastInstanceId;

    private readonly int instanceId = Interlocked.Increment(ref lastInstanceId);
    private string objectName = "";

    /// <summary>The object's name; never null.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed (not merely scheduled for it).</summary>
    internal bool isDestroyed { get; private protected set; }

    /// <summary>A number unique to this object within the process.</summary>
    public int GetInstanceID() => instanceId;

    /// <summary>Destroys the object at the end of the frame, or at the first frame end after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (IsAlive(target))
            DestroyQueue.Schedule(target!, delay);
    }

    /// <summary>Destroys the object now. Prefer <see cref="Destroy"/> inside callbacks.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (IsAlive(target))
            target!.DestroyNow();
    }

    /// <summary>Moves the object's root out of its scene so that loading another scene alone does not destroy it.</summary>
    public static void KeepAcrossLoads(EngineObject? target) => Scenes.Keep(target);

    /// <summary>
    /// Compiles ahead, for each component class given, what its first creation or copy would otherwise compile on
    /// the spot. Safe on any thread, so a worker can do it while nothing waits.
    /// </summary>
    public static void PrepareInstantiation(IEnumerable<Type> componentTypes) => Cloner.Prepare(componentTypes);

    /// <summary>A deep copy; for a scene object, its whole tree with references inside the tree remapped.</summary>
    public static T Instantiate<T>(T original)
        where T : EngineObject => Cloner.Clone(original, parent: null, worldPositionStays: true);

    /// <summary>A deep copy placed under <paramref name="parent"/>, keeping its local placement unless asked otherwise.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : EngineObject => Cloner.Clone(original, parent, worldPositionStays);

    /// <summary>A deep copy placed at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        var clone = Cloner.Clone(original, parent, worldPositionStays: true);
        var transform = clone switch
        {
            SceneObject sceneObject => sceneObject.transform,
            Component component => component.transform,
            _ => null,
        };
        transform?.SetPositionAndRotation(position, rotation);
        return clone;
    }

    /// <summary>The first component of the type in the loaded scenes, in scene and tree order; active ones only unless asked.</summary>
    public static T? FindComponent<T>(bool includeInactive = false)
        where T : Component => Scenes.FindComponent<T>(includeInactive);

    /// <summary>Every component of the type in the loaded scenes, in scene and tree order; active ones only unless asked.</summary>
    public static T[] FindComponents<T>(bool includeInactive = false)
        where T : Component => Scenes.FindComponents<T>(includeInactive).ToArray();

    /// <summary>A copy of an object that is not part of a scene tree (assets, materials); unsupported by default.</summary>
    internal virtual EngineObject CreateClone() =>
        throw new NotSupportedException($"{GetType().Name} objects cannot be cloned.");

    /// <summary>Runs the destruction: callbacks, detaching, and the flag that makes the object test as absent.</summary>
    internal abstract void DestroyNow();

    /// <summary>Marks the object as gone; subclasses call this last.</summary>
    private protected void MarkDestroyed() => isDestroyed = true;

    public override string ToString() => $"{name} ({GetType().Name})";

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is null && isDestroyed);

    public override int GetHashCode() => instanceId;

    private static bool IsAlive(EngineObject? target) => target is not null && !target.isDestroyed;

    /// <summary>True when both are absent (null or destroyed) or both are the same live object.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = IsAlive(a);
        var bAlive = IsAlive(b);
        if (!aAlive || !bAlive)
            return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>False for null and for a destroyed object.</summary>
    public static implicit operator bool(EngineObject? target) => IsAlive(target);
}
