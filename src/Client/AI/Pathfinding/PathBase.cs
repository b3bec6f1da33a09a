/*
 * Holds the state that a search and the walker following its result share. Init must run first: it
 * builds the linked search records that every later search reuses. A search fills waypoints, calls
 * ResetStatus, expands records until the target is reached or none are open, and leaves its points
 * in path. While Status is Working, further FindPath calls continue the same search; once it is
 * Found, the walker calls Next until Arrived is true.
 */
using Engine;
using SmashEngine;

namespace Corvel.AStarPathfinder;

/// <summary>
/// One walker's route across a navigation mesh: an A* search that can be spread over frames, the
/// route smoothed into points, and the next point to steer to.
/// </summary>
public partial class PathBase<M, N>
    where M : INavigationMesh<N>
    where N : NodeBase, INode<N>
{
    private const float WalkerSizeMargin = 1.05f;

    public SceneObject Owner;
    public M NavMesh;
    protected readonly List<N> waypoints = new();
    /// <summary>
    /// Index of the waypoint the search is heading for; it starts at 1 because waypoint 0 is the
    /// start.
    /// </summary>
    protected int currentWaypointIndex;
    public PathNode Start;
    public PathNode Target;
    public PathStatus Status;
    /// <summary>
    /// Raised for each search; a record carrying another number is stale and is reset when first
    /// touched, so no search has to sweep the whole mesh.
    /// </summary>
    public int Version;
    protected bool mInterFramePathfinding = true;
    public int MaxLoopCountPerFrame = 100;
    public bool EnableFunnelPathSmoothing = true;
    public bool EnableBezierPathSmoothing = true;
    public int MaxFunnelPathCount = 4;

    // The route's nodes after the start, in walking order, and the route after corner reduction.
    protected internal readonly List<N> nodePath = new();
    protected internal readonly List<Vector3> funnelPath = new();
    protected readonly List<Vector3> path = new();
    protected int pathIndex;
    public float NextWaypointDistance = 0.1f;
    protected int ignoreColliderStep = 1;
    /// <summary>
    /// Append-only during a search: closed nodes stay in it, and a node opens at most once, so one
    /// slot per record is enough.
    /// </summary>
    protected PathNode[] openedNodeList = [];
    protected int openedNodeListIndex;
    /// <summary>
    /// Entries before this index are all closed, so the scan for the lowest score can skip them.
    /// </summary>
    protected int openedNodeStartIndex;
    protected int openingNodeCount;
    protected PathNode[] pathNodeList = [];
    protected float minScore = float.MaxValue;
    protected float minMoveCost = float.MaxValue;
    /// <summary>
    /// Cached best open node; null after it is closed, which forces a rescan.
    /// </summary>
    protected PathNode minNode;

    public virtual bool InterFramePathfinding
    {
        get => mInterFramePathfinding;
        set => mInterFramePathfinding = value;
    }

    public int IgnoreColliderStep
    {
        get => ignoreColliderStep;
        set => ignoreColliderStep = value;
    }

    public bool Idling => Status == PathStatus.Idle;

    public bool Working => Status == PathStatus.Working;

    public bool Found => Status == PathStatus.Found;

    /// <summary>
    /// Also true while path is empty, as during a running search, so check Found as well.
    /// </summary>
    public bool Arrived => pathIndex >= path.Count;

    public int CurrentIndex => pathIndex;

    public int Count => path.Count;

    public Vector3 this[int i] => path[i];

    /// <summary>
    /// Hands out the live list, which the next search clears.
    /// </summary>
    public List<Vector3> GetPath() => path;

    /// <summary>Binds the path to a mesh and a walker, making one search record per mesh node.</summary>
    public virtual void Init(M navMesh, SceneObject owner)
    {
        Owner = owner;
        // Must precede the records, whose Reset takes the ignoreColliderStep computed here.
        SetNextWaypointDistance();
        NavMesh = navMesh;
        var records = new Dictionary<N, PathNode>(ReferenceEqualityComparer.Instance);
        var created = new List<PathNode>();
        PathNode RecordOf(N node)
        {
            // A neighbour may be met before its own turn in the list; looking it up here gives
            // each node a single record whichever comes first.
            if (records.TryGetValue(node, out var record))
                return record;
            record = new PathNode(node);
            record.Reset(0, ignoreColliderStep);
            records[node] = record;
            created.Add(record);
            return record;
        }
        foreach (var node in navMesh.NodeList)
        {
            var record = RecordOf(node);
            foreach (var neighbor in ((INode<N>)node).Neighbors)
                record.Neighbors.Add(RecordOf(neighbor));
        }
        pathNodeList = created.ToArray();
        openedNodeList = new PathNode[pathNodeList.Length];
    }

    /// <summary>A larger walker keeps further from push colliders and counts a point reached from further away.</summary>
    protected void SetNextWaypointDistance()
    {
        var scale = Owner.transform.lossyScale;
        var largest = MathF.Max(scale.x, MathF.Max(scale.y, scale.z));
        var distance = 0f;
        var any = false;
        foreach (var collider in Owner.GetComponentsInChildren<SmashCollider>())
        {
            if (collider.attr != SmashColliderInternal.ColliderAttribute.PUSH)
                continue;
            var extent = collider.type
                is SmashColliderInternal.ColliderType.SPHERE
                    or SmashColliderInternal.ColliderType.CAPSULE
                ? collider.radius
                : MathF.Max(collider.size.x, MathF.Max(collider.size.y, collider.size.z));
            // A sphere of radius 0.5 on a walker scaled by 2 gives 0.5 * 2 * 1.05 = 1.05.
            var value = extent * largest * WalkerSizeMargin;
            distance = any ? MathF.Max(distance, value) : value;
            any = true;
            // Only ever raised, so a value set beforehand acts as a minimum.
            ignoreColliderStep = Math.Max(ignoreColliderStep, NavigationMesh.GetIgnoreColliderStep(value));
        }
        if (any)
            NextWaypointDistance = distance;
    }

    public virtual List<PathNode> GetNeighbors(PathNode node) => node.Neighbors;

    /// <summary>
    /// Leaves waypoints alone, because callers fill them before the search start calls this.
    /// </summary>
    public virtual void ResetStatus()
    {
        path.Clear();
        nodePath.Clear();
        funnelPath.Clear();
        openedNodeListIndex = 0;
        openedNodeStartIndex = 0;
        openingNodeCount = 0;
        ClearMinimum();
        Status = PathStatus.Idle;
        Version += 1;
    }

    /// <summary>The point to steer to: the nearest remaining one, passed once the walker is within reach.</summary>
    public virtual Vector3 Next(Vector3 current)
    {
        // Looks only forward from pathIndex, so passed points never return, but points may be
        // skipped when a later one is nearer. Needs a remaining point: once Arrived is true, the
        // index at the end is out of range.
        var best = pathIndex;
        var bestDistance = float.MaxValue;
        for (var i = pathIndex; i < path.Count; i++)
        {
            var d = (path[i] - current).sqrMagnitude;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        pathIndex = best;
        // Compares squares to match sqrMagnitude; the reached point is still returned this time,
        // and the following call starts after it.
        if (bestDistance < NextWaypointDistance * NextWaypointDistance)
            pathIndex += 1;
        return path[best];
    }

    /// <summary>Lines between consecutive points of the path, for one frame.</summary>
    public virtual void DebugPath(Color color)
    {
        for (var i = 1; i < path.Count; i++)
            DebugLines.Draw(path[i - 1], path[i], color, 0f);
    }

    public void DebugPath() => DebugPath(new Color(0f, 1f, 0f, 1f));

    public void DebugNavigationMesh()
    {
        if (NavMesh is NavigationMesh mesh)
            mesh.DebugMesh(1f);
    }
}
