using Jitter2.Collision;

namespace Engine;

/// <summary>
/// The running shapes and bodies, the broad phase over them and the contacts between them. Shapes and bodies join
/// and leave as they start and stop running; a shape that leaves during a step leaves once the step's reports are out.
/// </summary>
internal static partial class CollisionWorld
{
    private static readonly List<ShapeProxy> Proxies = [];
    private static readonly List<PhysicsBody> Bodies = [];
    private static readonly List<ShapeProxy> PendingRemovals = [];

    // The broad phase keeps only pairs that may touch: shapes of two bodies, or of a body and a static shape, on layers
    // that meet. What decides that (the bodies' shapes, the objects' layers, which layers meet) is counted, and the
    // broad phase sorts its pairs again when a count moves (each filter given to it anew makes it do so).
    private static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> KeepPair = (a, b) => MayPair(a, b);
    private static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> KeepPairAgain = (a, b) => MayPair(a, b);
    private static DynamicTree tree = NewTree();
    private static EngineHost? hookedHost;
    private static bool stepping;

    internal static int shapeCount => Proxies.Count;

    internal static int bodyCount => Bodies.Count;

    public static void Add(CollisionShape shape)
    {
        EnsureHooked();
        var proxy = shape.proxy ??= new ShapeProxy(shape);
        if (PendingRemovals.Remove(proxy) || proxy.inTree)
            return;
        Link(proxy, FindBody(shape));
        proxy.Refresh();
        // A static shape is placed once: the broad phase never tracks it for movement.
        proxy.tracked = !proxy.isStatic;
        tree.AddProxy(proxy, proxy.tracked);
        proxy.inTree = true;
        Proxies.Add(proxy);
        proxy.holder = shape.sceneObject;
        proxy.holder.shapesInWorld++;
    }

    public static void Remove(CollisionShape shape)
    {
        var proxy = shape.proxy;
        if (proxy is null || !proxy.inTree)
            return;
        if (stepping)
        {
            if (!PendingRemovals.Contains(proxy))
                PendingRemovals.Add(proxy);
            return;
        }
        Detach(proxy);
    }

    public static void AddBody(PhysicsBody body)
    {
        EnsureHooked();
        if (!Bodies.Contains(body))
            Bodies.Add(body);
        RelinkAll();
    }

    public static void RemoveBody(PhysicsBody body)
    {
        if (Bodies.Remove(body))
            RelinkAll();
    }

    private static void Detach(ShapeProxy proxy)
    {
        tree.RemoveProxy(proxy);
        proxy.inTree = false;
        Proxies.Remove(proxy);
        Release(proxy);
        Link(proxy, null);
        BreakPairsOf(proxy.owner);
    }

    private static void Release(ShapeProxy proxy)
    {
        if (proxy.holder is { } holder)
            holder.shapesInWorld--;
        proxy.holder = null;
    }

    private static void FlushRemovals()
    {
        for (var i = 0; i < PendingRemovals.Count; i++)
            Detach(PendingRemovals[i]);
        PendingRemovals.Clear();
    }

    /// <summary>The running body on the shape's object or its nearest ancestor that has one.</summary>
    private static PhysicsBody? FindBody(CollisionShape shape)
    {
        for (var t = shape.transform; t is not null; t = t.parent)
        {
            var body = t.sceneObject.GetComponent<PhysicsBody>();
            if (body is not null)
                return body.isActiveAndEnabled ? body : null;
        }
        return null;
    }

    private static void Link(ShapeProxy proxy, PhysicsBody? body)
    {
        var previous = proxy.owner.body;
        if (previous == body)
            return;
        previous?.shapes.Remove(proxy);
        body?.shapes.Add(proxy);
        proxy.owner.body = body;
        // A shape in the broad phase that changes body may now meet shapes it was kept apart from, or the reverse.
        if (proxy.inTree)
            linkChanges++;
    }

    private static void RelinkAll()
    {
        for (var i = 0; i < Proxies.Count; i++)
            Link(Proxies[i], FindBody(Proxies[i].owner));
    }

    /// <summary>Starts afresh for a new engine host: the old host's objects and settings are gone.</summary>
    internal static void Reset()
    {
        hookedHost = null;
        foreach (var proxy in Proxies)
            Release(proxy);
        Proxies.Clear();
        Bodies.Clear();
        PendingRemovals.Clear();
        ClearPairs();
        tree = NewTree();
        linkChanges = 0;
        filtered = (0, SceneObject.layerChanges, PhysicsWorld.ignoredPairChanges);
        syncedPlacements = null;
        syncedSettings = 0;
        stepNumber = 0;
        rayMask = 0;
        stepping = false;
    }

    /// <summary>Joins the running host's fixed step once.</summary>
    internal static void EnsureHooked()
    {
        var host = EngineHost.current;
        if (host is null || host == hookedHost)
            return;
        hookedHost = host;
        EngineHost.AddFrameHook(FrameStage.FixedStep, AutoStep);
    }

    private static void AutoStep()
    {
        if (PhysicsWorld.stepsEachFixedStep)
            Step(Time.fixedDeltaTime);
    }

    private static int linkChanges;
    private static (int links, int layers, int ignored) filtered;

    private static bool MayPair(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        first is ShapeProxy p && second is ShapeProxy q && MayTouch(p.owner, q.owner);

    /// <summary>Has the broad phase sort its pairs again if what decides which shapes may touch has changed.</summary>
    private static void RefilterPairs()
    {
        var now = (linkChanges, SceneObject.layerChanges, PhysicsWorld.ignoredPairChanges);
        if (now == filtered)
            return;
        filtered = now;
        tree.Filter = tree.Filter == KeepPair ? KeepPairAgain : KeepPair;
    }

    private static DynamicTree NewTree() => new(KeepPair);
}
