using Engine;
using SmashEngine;

namespace Corvel.AStarPathfinder;

/// <summary>
/// The walkable ground of one map: a 4-connected grid of nodes one unit apart, made from the floor
/// meshes' vertices, each node marked with its distance in grid steps from the nearest blocked place
/// (a mesh edge, a wall, an active gimmick).
/// </summary>
public partial class NavigationMesh : INavigationMesh<Node>
{
    public const float GridThreshold = 0.1f;
    public const float GridSize = 1.0f;
    public const int NeighborCount = 4;
    private const int MarkedLevels = 3;

    /// <summary>
    /// Gathers the world-space vertices of a floor object's meshes; set by the rendering layer,
    /// which owns meshes. A mesh without it can still be built from vertices (SetupNavMesh).
    /// </summary>
    public static Func<SceneObject, IEnumerable<Vector3>> FloorVertices;

    private readonly List<SceneObject> meshObjectList = new();
    private readonly List<SmashCollider> staticColliderList = new();
    private readonly Dictionary<SmashCollider, HashSet<Node>> dynamicColliderTargetNodeList = new();
    private readonly List<Node> nodeList = new();
    public int PathfindingFallbackLevel = 20;
    private Corvel.KDTree.KDTree kdTree;
    private readonly Queue<Node> breadthFirstSearchQueue = new(10);
    private readonly HashSet<Node> breadthFirstSearchChecked = new();

    public List<Node> NodeList => nodeList;

    public void AddMeshObject(SceneObject obj)
    {
        if (obj != null)
            meshObjectList.Add(obj);
    }

    public void RegisterStaticPushColliderObject(SceneObject obj) => RegisterPushColliderObject(obj, true);

    public void RegisterDynamicPushColliderObject(SceneObject obj) => RegisterPushColliderObject(obj, false);

    /// <summary>Collects the push colliders below each direct child, with the child switched on for the search.</summary>
    public void RegisterPushColliderObject(SceneObject obj, bool isStatic)
    {
        if (obj == null)
            return;
        foreach (var child in obj.transform)
        {
            var childObject = child.sceneObject;
            var wasActive = childObject.activeSelf;
            childObject.SetActive(true);
            var colliders = childObject.GetComponentsInChildren<SmashCollider>();
            childObject.SetActive(wasActive);
            foreach (var collider in colliders)
            {
                if (collider.attr != SmashColliderInternal.ColliderAttribute.PUSH)
                    continue;
                collider.ApplySetting(collider.EngineCollider);
                collider.UpdateTransform();
                if (isStatic)
                    staticColliderList.Add(collider);
                else
                    dynamicColliderTargetNodeList.TryAdd(collider, new HashSet<Node>());
            }
        }
    }

    /// <summary>Builds the grid once every object is registered.</summary>
    public void Build()
    {
        SetupNavMesh(CombineMeshes());
        FilterEdgeNodes();
        BuildKDTree();
        UpdateDynamicColliders();
    }

    /// <summary>Builds the grid from given floor vertices, for maps whose floor is not a mesh object.</summary>
    public void Build(List<Vector3> vertices)
    {
        SetupNavMesh(vertices);
        FilterEdgeNodes();
        BuildKDTree();
        UpdateDynamicColliders();
    }

    private List<Vector3> CombineMeshes()
    {
        var vertices = new List<Vector3>();
        if (FloorVertices == null)
            throw new InvalidOperationException("no floor mesh source for the navigation mesh");
        foreach (var floor in meshObjectList)
            vertices.AddRange(FloorVertices(floor));
        return vertices;
    }

    /// <summary>Makes one node per vertex position snapped to the 0.1 grid, joined to the nodes one unit away.</summary>
    public void SetupNavMesh(List<Vector3> vertices)
    {
        var byPosition = new Dictionary<Vector3, Node>();
        foreach (var vertex in vertices)
        {
            var key = Snap(vertex);
            if (byPosition.ContainsKey(key))
                continue;
            var node = new Node(key);
            byPosition[key] = node;
            nodeList.Add(node);
        }
        Vector3[] offsets =
        [
            new(0f, 0f, GridSize),
            new(0f, 0f, -GridSize),
            new(-GridSize, 0f, 0f),
            new(GridSize, 0f, 0f),
        ];
        foreach (var node in nodeList)
        {
            foreach (var offset in offsets)
            {
                if (byPosition.TryGetValue(Normalize(node.Position + offset), out var neighbor))
                    node.Neighbors.Add(neighbor);
            }
        }
    }

    private static Vector3 Snap(Vector3 v) => new(SnapAxis(v.x), SnapAxis(v.y), SnapAxis(v.z));

    // Truncate towards zero in steps of 0.1, in single precision; adding 0 folds -0 into 0 so both key alike.
    private static float SnapAxis(float c)
    {
        var steps = MathF.Truncate(c / GridThreshold);
        return steps * GridThreshold + 0f;
    }

    private static Vector3 Normalize(Vector3 v) => new(v.x + 0f, v.y + 0f, v.z + 0f);

    private void BuildKDTree() => kdTree = new Corvel.KDTree.KDTree(nodeList.Select(n => n.Position).ToList());
}
