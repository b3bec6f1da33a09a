using Corvel.Effect;
using Engine;

/// <summary>
/// The process-wide table of loaded effect parameters, and, per actor, the list of live effect instances that the
/// actor runs once per frame with its own delta time.
/// </summary>
public partial class ParticleManager
{
    private const string WrapperName = "EffectWrapper";
    private const string BarrierCategory = "ef_ge_barrier";
    private const int BarrierPoolSize = 15;
    private const int DefaultPoolSize = 3;

    // Devices at or under this much memory make no instances ahead of time.
    private const int LowMemoryMegabytes = 1024;

    private static readonly Dictionary<string, EffectParameter> preloadedParticles = [];

    /// <summary>
    /// The system memory, in megabytes, that the pool sizes go by: the device's own unless a tool or test pins a
    /// value here.
    /// </summary>
    public static int? SystemMemorySize;

    private static int MemoryMegabytes => SystemMemorySize ?? DeviceInfo.source.systemMemorySize;

    private static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    /// <summary>Enters the parameter under the name and adds set-up instances to the battle's pool.</summary>
    public static void Register(string particleName, EffectParameter preloaded, int count)
    {
        preloadedParticles[particleName] = preloaded;
        if (preloaded == null)
            return;
        if (preloaded.SceneObject == null)
        {
            Log.Error($"{particleName} does not have sceneobject");
            return;
        }
        // Without a battle context (outside a battle) there is no pool to fill: only the name is entered.
        Context?.ParticlePool.Populate(preloaded, PoolSize(particleName, count));
    }

    private static int PoolSize(string particleName, int count)
    {
        if (MemoryMegabytes <= LowMemoryMegabytes)
            return 0;
        if (count >= 0)
            return count;
        return particleName.Contains(BarrierCategory, StringComparison.Ordinal) ? BarrierPoolSize : DefaultPoolSize;
    }

    public static bool IsPreloaded(string name) => preloadedParticles.ContainsKey(name);

    public static void ClearPreloaded() => preloadedParticles.Clear();

    /// <summary>Makes a live instance of a registered effect for an actor, hung under a fresh wrapper.</summary>
    public static EffectSystem Instantiate(
        out SceneObject effectWrapper,
        string particleName,
        BasicActor basic,
        Transform parent,
        bool worldPositionStays
    )
    {
        effectWrapper = null;
        if (Context is { EnableEffect: false })
            return null;
        if (!preloadedParticles.TryGetValue(particleName, out var parameter))
        {
            Log.Error("Effect not loaded: " + particleName);
            return null;
        }
        if (parameter == null)
        {
            Log.Error("Effect not found: " + particleName);
            return null;
        }
        var instance = Instantiate(out effectWrapper, parameter, parent, worldPositionStays);
        if (instance != null && basic != null)
            basic.AddEffectSystem(instance);
        return instance;
    }

    /// <summary>Makes a live instance from a parameter, without an owner.</summary>
    public static EffectSystem Instantiate(
        out SceneObject effectWrapper,
        EffectParameter effectParameter,
        Transform parent,
        bool worldPositionStays
    )
    {
        effectWrapper = null;
        var context = Context;
        // Outside a battle there is no battle context, and so no pool to take from: nothing is made.
        if (context == null || !context.EnableEffect)
            return null;
        var wrapper = new SceneObject(WrapperName);
        if (parent != null)
            wrapper.transform.SetParent(parent, worldPositionStays);
        var instance = context.ParticlePool.Take(effectParameter);
        if (instance == null)
        {
            EngineObject.Destroy(wrapper);
            return null;
        }
        instance.transform.SetParent(wrapper.transform, worldPositionStays);
        instance.Parameter = effectParameter;
        instance.manager = context.effectManager;
        instance.SetEffectRootObject(wrapper);
        effectWrapper = wrapper;
        return instance;
    }
}
