using Engine;

namespace Corvel.AStarPathfinder;

public partial class PathBase<M, N>
{
    /// <summary>Searches from the nearest usable node of one position to that of another.</summary>
    public virtual void FindPath(Vector3 start, Vector3 target)
    {
        var from = Nearest(start, fallback: true);
        var to = Nearest(target, fallback: true);
        if (from == null || to == null)
        {
            Status = PathStatus.Error;
            return;
        }
        FindPath(from, to);
    }

    public virtual void FindPath(N start, N target)
    {
        waypoints.Clear();
        waypoints.Add(start);
        waypoints.Add(target);
        currentWaypointIndex = 1;
        FindPath(refresh: true);
    }

    /// <summary>Searches a route through the nearest nodes of the points, in order.</summary>
    public virtual void FindPath(List<Vector3> points, bool refresh)
    {
        if (refresh || Status != PathStatus.Working)
        {
            waypoints.Clear();
            foreach (var point in points)
            {
                var node = Nearest(point, fallback: true);
                if (node == null)
                {
                    Status = PathStatus.Error;
                    return;
                }
                if (waypoints.Count == 0 || !ReferenceEquals(waypoints[^1], node))
                    waypoints.Add(node);
            }
            currentWaypointIndex = 1;
        }
        FindPath(refresh);
    }

    /// <summary>Continues the search under way; called once per frame while the path is working.</summary>
    public void FindPath()
    {
        if (Start == null || Target == null)
            throw new InvalidOperationException("Not initialized");
        FindPath(refresh: false);
    }

    public virtual void FindPath(bool refresh)
    {
        if (refresh || Status != PathStatus.Working)
        {
            if (!BeginSearch())
                return;
        }
        var expansions = 0;
        while (Status != PathStatus.Found && openingNodeCount > 0)
        {
            Expand(GetLowestScoreNode());
            if (Status != PathStatus.Found && mInterFramePathfinding && ++expansions > MaxLoopCountPerFrame)
                return;
        }
        if (Status == PathStatus.Found)
        {
            GeneratePath();
            pathIndex = 0;
        }
        else
        {
            Status = PathStatus.NotFound;
        }
    }

    /// <summary>Runs one whole search within the call, without the per-frame bound.</summary>
    public PathStatus FindPathImmediately(Vector3 begin, Vector3 end)
    {
        var from = Nearest(begin, fallback: true);
        var to = Nearest(end, fallback: true);
        if (from == null || to == null)
        {
            Status = PathStatus.Error;
            return Status;
        }
        InterFramePathfinding = false;
        FindPath(from, to);
        InterFramePathfinding = true;
        return Status;
    }

    /// <summary>Follows the given points without search, up to the first one off the usable mesh.</summary>
    public void SetFixedPath(List<Vector3> points)
    {
        ResetStatus();
        foreach (var point in points)
        {
            if (Nearest(point, fallback: false) == null)
                break;
            path.Add(point);
        }
        pathIndex = 0;
        Status = PathStatus.Found;
    }

    private N Nearest(Vector3 position, bool fallback) =>
        NavMesh.FindNearestNode(position, OwnerPosition, ignoreColliderStep, fallback);

    private Vector3 OwnerPosition => Owner == null ? Vector3.zero : Owner.transform.position;

    /// <summary>Starts a new search; false when it ended at once.</summary>
    private bool BeginSearch()
    {
        ResetStatus();
        Status = PathStatus.Working;
        Start = null;
        Target = null;
        // No waypoints (an empty point list), or a waypoint that is not a node of this path's mesh, leaves nothing to
        // search from or to: that is an error of the call rather than a crash.
        if (waypoints.Count == 0)
        {
            Status = PathStatus.Error;
            return false;
        }
        var first = waypoints[0];
        var last = waypoints[^1];
        foreach (var record in pathNodeList)
        {
            if (ReferenceEquals(record.owner, first))
                Start = record;
            if (ReferenceEquals(record.owner, last))
                Target = record;
            if (Start != null && Target != null)
                break;
        }
        if (Start == null || Target == null)
        {
            Status = PathStatus.Error;
            return false;
        }
        if (Start == Target)
        {
            Status = PathStatus.Found;
            return false;
        }
        Start.Reset(Version, ignoreColliderStep);
        Target.Reset(Version, ignoreColliderStep);
        Open(Start, null);
        return true;
    }

    // Reaching an intermediate waypoint does not restart the search: open and closed nodes carry over.
    private void Expand(PathNode n)
    {
        // Every leg ends on a waypoint, so the index stays within the list; the clamp only keeps a broken list from
        // reading past its end.
        var w = waypoints[Math.Min(currentWaypointIndex, waypoints.Count - 1)];
        foreach (var m in GetNeighbors(n))
        {
            if (m.Version != Version)
                m.Reset(Version, ignoreColliderStep);
            var isWaypoint = ReferenceEquals(m.owner, w);
            if (!m.Enable && !isWaypoint)
                continue;
            if (m.Status != PathNode.NodeStatus.None)
                continue;
            Open(m, n);
            if (isWaypoint || m == Target)
            {
                m.IsWaypoint = true;
                currentWaypointIndex += 1;
                if (m == Target)
                    Status = PathStatus.Found;
                break;
            }
        }
        Close(n);
    }

    private void Open(PathNode m, PathNode parent)
    {
        m.Status = PathNode.NodeStatus.Open;
        m.Parent = parent;
        m.HeuristicCost = (m.Position - Target.Position).sqrMagnitude;
        m.MoveCost = parent == null ? 0f : parent.MoveCost + (parent.Position - m.Position).sqrMagnitude;
        m.Score = m.HeuristicCost + m.MoveCost;
        openedNodeList[openedNodeListIndex++] = m;
        openingNodeCount += 1;
        CheckLowestScoreNode(m);
    }

    private void Close(PathNode n)
    {
        n.Status = PathNode.NodeStatus.Close;
        openingNodeCount -= 1;
        if (n == minNode)
            ClearMinimum();
    }

    /// <summary>Offers a node to the cached minimum: lower score wins, then lower or equal move cost.</summary>
    private void CheckLowestScoreNode(PathNode m)
    {
        if (m.Status == PathNode.NodeStatus.Close)
            return;
        if (!m.IsWaypoint && (minScore < m.Score || (minScore == m.Score && minMoveCost < m.MoveCost)))
            return;
        minNode = m;
        minScore = m.Score;
        minMoveCost = m.MoveCost;
    }

    private PathNode GetLowestScoreNode()
    {
        if (minNode != null)
            return minNode;
        var onlyClosed = true;
        for (var i = openedNodeStartIndex; i < openedNodeListIndex; i++)
        {
            var entry = openedNodeList[i];
            if (onlyClosed && entry.Status == PathNode.NodeStatus.Close)
            {
                openedNodeStartIndex = i;
                continue;
            }
            onlyClosed = false;
            CheckLowestScoreNode(entry);
        }
        return minNode;
    }

    private void ClearMinimum()
    {
        minNode = null;
        minScore = float.MaxValue;
        minMoveCost = float.MaxValue;
    }
}
