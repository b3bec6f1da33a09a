using Engine;

namespace Corvel.AStarPathfinder;

public partial class NavigationMesh
{
    /// <summary>Blocks mesh edges and walls, marks the distance rings, and finds the nodes each gimmick covers.</summary>
    public void FilterEdgeNodes()
    {
        // Every node meets every wall and gimmick: each collider's bounds, taken once, pass over the far nodes.
        var walls = staticColliderList.Select(wall => (wall, bounds: wall.Collider.PointBounds())).ToArray();
        var gimmicks = dynamicColliderTargetNodeList
            .Select(entry => (entry.Key, entry.Value, bounds: entry.Key.Collider.PointBounds()))
            .ToArray();
        foreach (var node in nodeList)
        {
            if (node.Neighbors.Count < NeighborCount)
            {
                node.ColliderDistanceStep = 0;
                continue;
            }
            foreach (var (wall, bounds) in walls)
            {
                if (Near(node.Position, bounds) && wall.Collider.CheckPointIsInCollider(node.Position))
                    node.ColliderDistanceStep = 0;
            }
            foreach (var (gimmick, covered, bounds) in gimmicks)
            {
                if (Near(node.Position, bounds) && gimmick.Collider.CheckPointIsInCollider(node.Position))
                    covered.Add(node);
            }
        }
        for (var level = 0; level < MarkedLevels; level++)
        {
            foreach (var node in nodeList)
            {
                if (node.ColliderDistanceStep != level)
                    continue;
                foreach (var neighbor in node.Neighbors)
                {
                    if (neighbor.ColliderDistanceStep == -1)
                        neighbor.ColliderDistanceStep = level + 1;
                }
            }
        }
        foreach (var covered in dynamicColliderTargetNodeList.Values)
        {
            var ring = covered.SelectMany(n => n.Neighbors).ToList();
            covered.UnionWith(ring);
        }
    }

    private static bool Near(Vector3 point, (Vector3 centre, float reachSquared) bounds) =>
        (point - bounds.centre).sqrMagnitude <= bounds.reachSquared;

    /// <summary>Blocks the nodes of every gimmick that is active now; call after an obstacle changes.</summary>
    public void UpdateDynamicColliders()
    {
        foreach (var node in nodeList)
            node.ColliderDistanceStepOverride = -1;
        foreach (var (gimmick, covered) in dynamicColliderTargetNodeList)
        {
            if (gimmick == null || !gimmick.sceneObject.activeInHierarchy || !gimmick.Active)
                continue;
            foreach (var node in covered)
                node.ColliderDistanceStepOverride = 0;
        }
    }

    /// <summary>Usable for a walker of collider level L: enabled and (L below 0, unmarked, or marked beyond L).</summary>
    public static bool CheckEnable(Node node, int level)
    {
        if (!node.Enable)
            return false;
        var step = node.ColliderDistanceStep;
        return level < 0 || step < 0 || step > level;
    }

    /// <summary>The nearest usable node of a position; with fallback, a bounded breadth-first look around it.</summary>
    public Node FindNearestNode(Vector3 position, Vector3 origin, int colliderDistanceLevel, bool fallback)
    {
        // Until the mesh is built it has no k-d tree, and no node is near any position.
        if (kdTree == null)
            return null;
        var index = kdTree.SearchNearPointIndex(position);
        if (index == Corvel.KDTree.KDTree.NOT_FOUND)
            return null;
        var nearest = nodeList[index];
        if (CheckEnable(nearest, colliderDistanceLevel))
            return nearest;
        if (!fallback)
            return null;
        breadthFirstSearchQueue.Clear();
        breadthFirstSearchChecked.Clear();
        breadthFirstSearchQueue.Enqueue(nearest);
        var budget = PathfindingFallbackLevel;
        while (breadthFirstSearchQueue.Count > 0 && budget >= 0)
        {
            var node = breadthFirstSearchQueue.Dequeue();
            if (CheckEnable(node, colliderDistanceLevel))
                return node;
            budget -= 1;
            foreach (var neighbor in node.Neighbors)
            {
                if (breadthFirstSearchChecked.Add(neighbor))
                    breadthFirstSearchQueue.Enqueue(neighbor);
            }
        }
        return null;
    }

    /// <summary>The smallest whole number of at least 1 that is not below the size (1 for NaN).</summary>
    public static int GetIgnoreColliderStep(float ignoreSize)
    {
        var i = 1;
        while (i < ignoreSize)
            i++;
        return i;
    }

    /// <summary>A line one unit up from each node, coloured by its mark, held for the given seconds.</summary>
    public void DebugMesh(float sec)
    {
        foreach (var node in nodeList)
        {
            var color = !node.Enable
                ? new Color(0f, 0f, 0f, 1f)
                : node.ColliderDistanceStep switch
                {
                    0 => new Color(1f, 0f, 0f, 1f),
                    1 => new Color(1f, 0f, 1f, 1f),
                    2 => new Color(1f, 1f, 0f, 1f),
                    3 => new Color(0f, 0f, 1f, 1f),
                    _ => new Color(0f, 1f, 1f, 1f),
                };
            DebugLines.Draw(node.Position, node.Position + new Vector3(0f, 1f, 0f), color, sec);
        }
    }
}
