using Corvel.Effect;
using Engine;

/// <summary>
/// The battle context's pool of idle, set-up effect instances, parked per effect name under "[ParticlePool]".
/// Taking and giving back move objects and flip switches; neither makes anything once the pool is filled.
/// </summary>
public class ParticlePool
{
    private const string ContainerName = "[ParticlePool]";
    private const string ParticleLayerName = "Particle";

    /// <summary>The root object under which idle instances are parked; none until <see cref="Setup"/>.</summary>
    internal SceneObject mContainer;
    internal readonly Dictionary<string, SceneObject> mContainer2 = [];
    internal readonly Dictionary<string, Stack<EffectSystem>> mParticleStack = [];

    /// <summary>Creates the pool's root object in the active scene.</summary>
    public void Setup() => mContainer = new SceneObject(ContainerName);

    /// <summary>Adds <paramref name="count"/> set-up instances; a failed making still takes a place on the stack.</summary>
    public void Populate(EffectParameter parameter, int count)
    {
        var name = parameter.name;
        if (!mParticleStack.TryGetValue(name, out var stack))
        {
            var container = new SceneObject(name);
            container.transform.SetParent(mContainer?.transform, worldPositionStays: false);
            mContainer2[name] = container;
            stack = new Stack<EffectSystem>();
            mParticleStack[name] = stack;
        }
        for (var i = 0; i < count; i++)
            stack.Push(Make(parameter));
    }

    private EffectSystem Make(EffectParameter parameter)
    {
        var copy = EngineObject.Instantiate(parameter.SceneObject);
        var system = copy.GetComponent<EffectSystem>();
        if (system == null)
        {
            Log.Error(parameter.name + " does not have sceneobject");
            // A copy that is no effect would only stay in the scene, unparked and unused.
            EngineObject.Destroy(copy);
            return null;
        }
        // The layer is named by the battle and viewer scenes; a pool filled anywhere else leaves its instances on
        // their template's layers.
        var layer = Layers.NameToLayer(ParticleLayerName);
        if (layer >= 0)
            SetLayerRecursive(copy, layer);
        system.forPool = true;
        system.pool = this;
        system.Parameter = parameter;
        system.Init();
        system.SetRendererEnabled(false);
        system.DisableBillboards();
        copy.transform.SetParent(mContainer2[parameter.name].transform, worldPositionStays: false);
        return system;
    }

    public EffectSystem Take(EffectParameter parameter)
    {
        var name = parameter.name;
        if (!mParticleStack.TryGetValue(name, out var stack))
        {
            Log.Error($"ParticlePool: {name} is missing");
            return null;
        }
        if (stack.Count == 0)
        {
            Log.Warning("ParticleStackPool: populating " + name);
            var made = Make(parameter);
            if (made == null)
                return null;
            Push(made);
        }
        var system = stack.Pop();
        if (system == null)
            return null;
        system.transform.SetParent(null, worldPositionStays: false);
        system.transform.localPosition = Vector3.zero;
        system.SetRendererEnabled(true);
        system.Sync();
        system.InitVantraControlComponent();
        system.ClearDestroyReserve();
        system.enabled = true;
        system.EnableBillboards();
        return system;
    }

    /// <summary>Takes an instance and hangs it under <paramref name="parent"/>, enabled.</summary>
    public EffectSystem Take(EffectParameter parameter, Transform parent, bool WorldStays)
    {
        var system = Take(parameter);
        // The plain take gives nothing for an effect without a stack or whose instance could not be made; there is
        // then nothing to hang.
        if (system == null)
            return null;
        system.transform.localPosition = Vector3.zero;
        system.transform.SetParent(parent, WorldStays);
        system.enabled = true;
        return system;
    }

    /// <summary>Resets an ended instance, drops its wrapper and parks it again.</summary>
    public void Push(EffectSystem value)
    {
        if (value == null)
        {
            Log.Info("effect system is null");
            return;
        }
        var name = value.Parameter.name;
        if (!mParticleStack.TryGetValue(name, out var stack))
            return;
        var container = mContainer2[name].transform;
        var place = value.transform;
        var position = place.position;
        place.SetParent(container, worldPositionStays: false);
        place.position = position;
        var reaction = value.OnPoolReaction;
        value.OnPoolReaction = null;
        reaction?.Invoke();
        value.ClearEffectRootObject();
        place.SetParent(container, worldPositionStays: false);
        place.localPosition = Vector3.zero;
        place.position = Vector3.zero;
        place.localRotation = Quaternion.identity;
        value.Reset();
        value.ResetVantraControlComponent();
        value.SetRendererEnabled(false);
        value.DisableBillboards();
        stack.Push(value);
    }

    /// <summary>Destroys every parked instance and container; the pool's root stays.</summary>
    public void DestroyAll()
    {
        foreach (var stack in mParticleStack.Values)
        foreach (var system in stack)
            if (system != null)
                EngineObject.Destroy(system.sceneObject);
        foreach (var container in mContainer2.Values)
            EngineObject.Destroy(container);
        mParticleStack.Clear();
        mContainer2.Clear();
    }

    /// <summary>Does nothing; the battle calls it every frame.</summary>
    public void Execute() { }

    public static void SetLayerRecursive(SceneObject root, int layer)
    {
        root.layer = layer;
        var node = root.transform;
        for (var i = 0; i < node.childCount; i++)
            SetLayerRecursive(node.GetChild(i).sceneObject, layer);
    }
}
