namespace Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// A new object joins the active scene as a root. One made by <see cref="CreateTemplate"/> belongs to no scene:
/// its components take writes but never wake until it is cloned into one.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The tag every object starts with.</summary>
    public const string DefaultTag = "Untagged";

    /// <summary>Layers are numbered 0 to 31.</summary>
    public const int LayerCount = 32;

    private readonly List<Component> components = new(2);
    private Transform transformComponent;
    private string tagValue = DefaultTag;
    private int layerValue;

    /// <summary>Makes an object in the active scene, with the given components added in order.</summary>
    public SceneObject(string name = "Object", params Type[] componentTypes)
        : this(name, Scenes.ActiveSceneForNewObjects())
    {
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    private SceneObject(string name, Scene? homeScene)
    {
        this.name = name;
        transformComponent = new Transform();
        transformComponent.Attach(this);
        components.Add(transformComponent);
        scene = homeScene;
        homeScene?.AddRoot(this);
    }

    /// <summary>Makes an object that belongs to no scene, for templates and other stored trees.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, homeScene: null);

    /// <summary>The placement component; every object has exactly one.</summary>
    public Transform transform => transformComponent;

    /// <summary>The scene the object's root belongs to; null for a template.</summary>
    public Scene? scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>True while the object's components may run: active in the hierarchy of a loaded scene.</summary>
    internal bool live => activeInHierarchy && scene is { isLoaded: true } && !isDestroyed;

    /// <summary>A free-form label used for finding and filtering; never null.</summary>
    public string tag
    {
        get => tagValue;
        set => tagValue = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    /// <summary>
    /// Counts the changes of every object's layer: the physics, which leaves pairs on layers that never meet out of its
    /// broad phase, looks at its pairs again when the count moves.
    /// </summary>
    [KeptAcrossHosts("a change counter: only its changes are read")]
    internal static int layerChanges;

    // How many of this object's collision shapes the physics holds.
    internal int shapesInWorld;

    /// <summary>The object's layer, 0 to 31, used by cameras' culling masks and collision filters.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if ((uint)value >= LayerCount)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            if (layerValue == value)
                return;
            layerValue = value;
            // Only a shape the physics holds pairs by its layer; particles and models change theirs freely.
            if (shapesInWorld > 0)
                layerChanges++;
        }
    }

    /// <summary>
    /// Marks an object that never moves once placed, such as a map's walls. The physics reads its shapes once, when
    /// they start running, and leaves them out of the per-step refresh; such an object must not be moved afterwards.
    /// </summary>
    public bool isStatic { get; set; }

    public bool CompareTag(string value) => tagValue == value;

    /// <summary>
    /// Sets the active flag. Activation wakes and enables the components of the tree synchronously, before this returns;
    /// deactivation disables them and stops their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || isDestroyed)
            return;
        activeSelf = value;
        Lifecycle.RefreshTree(this);
    }

    /// <summary>Recomputes the cached hierarchy flag; returns true when it changed.</summary>
    internal bool RecomputeActive()
    {
        var parent = transformComponent.parent;
        var value = activeSelf && (parent is null || parent.sceneObject.activeInHierarchy);
        if (value == activeInHierarchy)
            return false;
        activeInHierarchy = value;
        return true;
    }

    /// <summary>Moves this object and its descendants into <paramref name="target"/> (roots list handled by the caller).</summary>
    internal void SetSceneRecursive(Scene? target)
    {
        scene = target;
        var children = transformComponent.childList;
        for (var i = 0; i < children.Count; i++)
            children[i].sceneObject.SetSceneRecursive(target);
    }

    /// <summary>Sets the flag without running the lifecycle, for an object still being assembled.</summary>
    internal void CopyActiveSelf(bool value)
    {
        activeSelf = value;
        activeInHierarchy = value;
    }

    /// <summary>Makes a template root (no scene, no parent) a root of <paramref name="target"/>; the caller wakes it.</summary>
    internal void MoveToScene(Scene target)
    {
        SetSceneRecursive(target);
        target.AddRoot(this);
    }

    internal override void DestroyNow()
    {
        if (isDestroyed)
            return;
        Lifecycle.DestroyTree(this);
    }

    /// <summary>Final step of destruction, after the callbacks: leaves the hierarchy and the scene.</summary>
    internal void Dismantle()
    {
        var parent = transformComponent.parent;
        if (parent is not null)
            parent.RemoveChild(transformComponent);
        else
            scene?.RemoveRoot(this);
        foreach (var component in components)
            component.FinishDestroy();
        components.Clear();
        MarkDestroyed();
    }
}
