namespace Engine;

/// <summary>
/// The loaded scenes. A scene's content comes from a builder registered under its name (or from the
/// <see cref="builderSource"/>, for scenes described by content); loading runs the builder into a new scene, then
/// wakes its objects. Loads and unloads are synchronous or run by the frame loop, one operation at a time.
/// </summary>
public static class Scenes
{
    /// <summary>The name of the scene that holds objects kept across loads.</summary>
    public const string KeptSceneName = "KeptAcrossLoads";

    private const string DefaultSceneName = "Main";
    private const float ActivationProgress = 0.9f;

    private static readonly List<Scene> Loaded = [];
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly Queue<(SceneOperation operation, LoadSceneMode mode)> Queue = new();
    private static Scene? active;
    private static Scene? building;
    private static Scene? kept;

    [KeptAcrossHosts("a scene handle stays unique in the process")]
    private static int lastHandle;
    private static bool queueHeadBuilt;

    /// <summary>Raised after a scene has loaded and its objects woke.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene has unloaded and its objects were destroyed.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public static event Action<Scene?, Scene>? activeSceneChanged;

    /// <summary>Looks up builders for names that were not registered; returns null for an unknown name.</summary>
    [KeptAcrossHosts("the program's source of content scenes")]
    public static Func<string, Action<Scene>?>? builderSource { get; set; }

    /// <summary>The scene new objects join. One named "Main" is made on first use if none is loaded.</summary>
    public static Scene activeScene => active ??= CreateScene(DefaultSceneName);

    /// <summary>How many scenes are loaded, the kept scene included once it exists.</summary>
    public static int sceneCount => Loaded.Count;

    public static Scene GetSceneAt(int index) => Loaded[index];

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name) => Loaded.FirstOrDefault(scene => scene.name == name);

    /// <summary>Registers the builder that fills the scene of that name when it loads.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Makes an empty, loaded scene. Names need not be unique.</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name, ++lastHandle) { isLoaded = true };
        Loaded.Add(scene);
        return scene;
    }

    /// <summary>Makes a scene the active one; returns false for a scene that is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !Loaded.Contains(scene))
            return false;
        if (active == scene)
            return true;
        var previous = active;
        active = scene;
        activeSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>Loads now: runs the builder and wakes the scene's objects before returning.</summary>
    public static Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var build = FindBuilder(name);
        var scene = new Scene(name, ++lastHandle);
        Build(scene, build);
        Activate(scene, mode);
        return scene;
    }

    /// <summary>Queues a load that the frame loop carries out: built on a later frame, activated when allowed.</summary>
    public static SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        FindBuilder(name);
        var operation = new SceneOperation(new Scene(name, ++lastHandle), isLoad: true);
        Queue.Enqueue((operation, mode));
        return operation;
    }

    /// <summary>
    /// Unloads now: disables and destroys the scene's objects. The only loaded scene cannot be unloaded; the last
    /// ordinary one can while the kept scene holds on, which is then active until another scene loads.
    /// </summary>
    public static bool Unload(Scene scene)
    {
        if (!Loaded.Contains(scene) || Loaded.Count <= 1 && scene != kept)
            return false;
        Teardown(scene);
        return true;
    }

    /// <summary>Queues an unload that the frame loop carries out.</summary>
    public static SceneOperation UnloadAsync(Scene scene)
    {
        var operation = new SceneOperation(scene, isLoad: false);
        Queue.Enqueue((operation, LoadSceneMode.Additive));
        return operation;
    }

    /// <summary>Moves a root object (and its tree) into another loaded scene.</summary>
    public static void MoveObjectToScene(SceneObject target, Scene scene)
    {
        if (target.transform.parent is not null)
            throw new ArgumentException(
                $"Only a root object can change scenes; \"{target.name}\" has a parent.",
                nameof(target)
            );
        if (!scene.isLoaded)
            throw new ArgumentException($"The scene \"{scene.name}\" is not loaded.", nameof(scene));
        target.scene?.RemoveRoot(target);
        target.SetSceneRecursive(scene);
        scene.AddRoot(target);
        Lifecycle.RefreshTree(target);
    }

    internal static void Keep(EngineObject? target)
    {
        var sceneObject = target switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => null,
        };
        if (sceneObject is null || !sceneObject)
            return;
        var root = sceneObject.transform.root.sceneObject;
        // While the kept scene itself is torn down (the host shutting down), nothing can join it any more.
        if (root.scene is null || kept is { isLoaded: false })
            return;
        kept ??= CreateScene(KeptSceneName);
        if (root.scene != kept)
            MoveObjectToScene(root, kept);
    }

    /// <summary>The scene a new object joins: the one being built, else the active one.</summary>
    internal static Scene ActiveSceneForNewObjects() => building ?? activeScene;

    /// <summary>Carries out queued operations; called once per frame by the frame loop.</summary>
    internal static void RunQueued()
    {
        while (Queue.Count > 0)
        {
            var (operation, mode) = Queue.Peek();
            if (!operation.isLoad)
            {
                Queue.Dequeue();
                if (!Unload(operation.scene))
                    Log.Error(
                        $"The scene \"{operation.scene.name}\" was not unloaded: it is not loaded, or it is the only one."
                    );
                operation.Complete();
                continue;
            }
            if (!queueHeadBuilt)
            {
                // Build on this frame and activate on a later one, as a real load would spread its work.
                Build(operation.scene, FindBuilder(operation.scene.name));
                operation.progress = ActivationProgress;
                queueHeadBuilt = true;
                return;
            }
            if (!operation.allowSceneActivation)
                return;
            Queue.Dequeue();
            queueHeadBuilt = false;
            Activate(operation.scene, mode);
            operation.Complete();
        }
    }

    internal static IEnumerable<T> FindComponents<T>(bool includeInactive)
        where T : Component
    {
        foreach (var scene in Loaded.ToArray())
        foreach (var root in scene.rootList.ToArray())
        foreach (var component in root.GetComponentsInChildren<T>(includeInactive))
            if (includeInactive || component.sceneObject.activeInHierarchy)
                yield return component;
    }

    /// <summary>
    /// The first of <see cref="FindComponents{T}"/>, found without gathering the rest: battle code asks for one
    /// every step.
    /// </summary>
    internal static T? FindComponent<T>(bool includeInactive)
        where T : Component
    {
        for (var s = 0; s < Loaded.Count; s++)
        {
            var roots = Loaded[s].rootList;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (!includeInactive && !root.activeInHierarchy)
                    continue;
                if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every loaded scene, in load order.</summary>
    internal static IReadOnlyList<Scene> loadedScenes => Loaded;

    /// <summary>Destroys everything and forgets all scenes; for host shutdown and tests.</summary>
    internal static void Reset()
    {
        foreach (var scene in Loaded.ToArray())
            Teardown(scene);
        Loaded.Clear();
        Queue.Clear();
        active = building = kept = null;
        queueHeadBuilt = false;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }

    private static Action<Scene> FindBuilder(string name) =>
        Builders.TryGetValue(name, out var build)
            ? build
            : builderSource?.Invoke(name)
                ?? throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));

    private static void Build(Scene scene, Action<Scene> build)
    {
        var previous = building;
        building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            building = previous;
        }
    }

    private static void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var other in Loaded.ToArray())
                if (other != kept)
                    Teardown(other);
        Loaded.Add(scene);
        scene.isLoaded = true;
        foreach (var root in scene.rootList.ToArray())
            Lifecycle.RefreshTree(root);
        if (mode == LoadSceneMode.Single || active is null || active == kept)
            SetActiveScene(scene);
        sceneLoaded?.Invoke(scene, mode);
    }

    private static void Teardown(Scene scene)
    {
        scene.isLoaded = false;
        foreach (var root in scene.rootList.ToArray())
            Lifecycle.RefreshTree(root);
        foreach (var root in scene.rootList.ToArray())
            root.DestroyNow();
        Loaded.Remove(scene);
        if (kept == scene)
            kept = null;
        if (active == scene)
        {
            active = null;
            // With no ordinary scene left, new objects join the kept scene rather than a stray new one.
            var next = Loaded.FirstOrDefault(candidate => candidate != kept) ?? kept;
            if (next is not null)
                SetActiveScene(next);
        }
        sceneUnloaded?.Invoke(scene);
    }
}
