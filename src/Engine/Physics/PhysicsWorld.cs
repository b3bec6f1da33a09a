namespace Engine;

/// <summary>
/// The physics settings and queries. With <see cref="stepsEachFixedStep"/> the world steps once per fixed step; without
/// it, the owner steps it with <see cref="Step"/>, and every contact report of a step arrives inside that call.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    private static readonly int[] IgnoredWith = new int[SceneObject.LayerCount];

    /// <summary>The acceleration of bodies that use gravity, metres per second squared.</summary>
    public static Vector3 gravity
    {
        get => mGravity;
        set
        {
            CollisionWorld.EnsureHooked();
            mGravity = value;
        }
    }

    /// <summary>Whether the world steps by itself after each fixed step's updates.</summary>
    public static bool stepsEachFixedStep
    {
        get => mStepsEachFixedStep;
        set
        {
            CollisionWorld.EnsureHooked();
            mStepsEachFixedStep = value;
        }
    }

    /// <summary>Whether ray casts hit trigger volumes.</summary>
    public static bool raysHitTriggers
    {
        get => mRaysHitTriggers;
        set
        {
            CollisionWorld.EnsureHooked();
            mRaysHitTriggers = value;
        }
    }

    // Settings belong to the host they were made under: a setting made before the world's first shape is kept,
    // since making the setting is what ties the world to the host (a new host starts the world afresh).
    private static Vector3 mGravity = DefaultGravity;
    private static bool mStepsEachFixedStep = true;
    private static bool mRaysHitTriggers = true;

    private static Vector3 DefaultGravity => new(0f, -9.81f, 0f);

    /// <summary>Steps the world by <paramref name="step"/> seconds now; nothing happens for 0 or less.</summary>
    public static void Step(float step) => CollisionWorld.Step(step);

    /// <summary>Lets shapes on the two layers pass through each other without contact, or stops doing so.</summary>
    public static void IgnoreLayerPair(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        CollisionWorld.EnsureHooked();
        var before = IgnoredWith[layer1];
        if (ignore)
        {
            IgnoredWith[layer1] |= 1 << layer2;
            IgnoredWith[layer2] |= 1 << layer1;
        }
        else
        {
            IgnoredWith[layer1] &= ~(1 << layer2);
            IgnoredWith[layer2] &= ~(1 << layer1);
        }
        if (IgnoredWith[layer1] != before)
            ignoredPairChanges++;
    }

    /// <summary>Counts the changes of which layers meet; the broad phase looks at its pairs again when it moves.</summary>
    [KeptAcrossHosts("a change counter: only its changes are read")]
    internal static int ignoredPairChanges;

    public static bool IsLayerPairIgnored(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (IgnoredWith[layer1] & (1 << layer2)) != 0;
    }

    /// <summary>
    /// The nearest shape on a layer of <paramref name="layerMask"/> that the ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> meets within <paramref name="maxDistance"/>. Shapes are placed where their
    /// transforms are now.
    /// </summary>
    public static bool CastRay(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CollisionWorld.CastRay(origin, direction, maxDistance, layerMask, out hit);

    public static bool CastRay(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CollisionWorld.CastRay(origin, direction, maxDistance, layerMask, out _);

    internal static void ResetSettings()
    {
        mGravity = DefaultGravity;
        mStepsEachFixedStep = true;
        mRaysHitTriggers = true;
        Array.Clear(IgnoredWith);
        ignoredPairChanges++;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= SceneObject.LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
