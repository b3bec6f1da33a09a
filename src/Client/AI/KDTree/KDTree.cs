using Engine;

namespace Corvel.KDTree;

/// <summary>
/// Finds the stored point nearest to a position. Splits alternately on x and z and keeps a full
/// bounding box per subtree; a search descends to a first candidate, then checks every subtree
/// whose box meets the sphere through it.
/// </summary>
public partial class KDTree
{
    public const int NOT_FOUND = -1;

    private readonly Node mTree;
    private readonly Sphere mSphere = new(Vector3.zero, 0f);

    public KDTree(List<Vector3> positionList)
    {
        var nodes = new List<Node>(positionList.Count);
        for (var i = 0; i < positionList.Count; i++)
            nodes.Add(new Node { Pos = positionList[i], index1 = i });
        mTree = CreateKdTree(nodes, 0);
    }

    public KDTree(Node[,] field)
    {
        var nodes = new List<Node>(field.Length);
        for (var i = 0; i < field.GetLength(0); i++)
        {
            for (var j = 0; j < field.GetLength(1); j++)
                nodes.Add(field[i, j]);
        }
        mTree = CreateKdTree(nodes, 0);
    }

    public int SearchNearPointIndex(Vector3 pos) => SearchNearPoint(pos)?.index1 ?? NOT_FOUND;

    public Node SearchNearPoint(Vector3 pos)
    {
        var candidate = SearchArea(pos);
        return candidate == null ? null : SearchNearSphereInAABB(candidate, pos);
    }

    /// <summary>The first pass alone: the deepest node on a branch whose boxes contain the position.</summary>
    public Node SearchArea(Vector3 pos)
    {
        Node candidate = null;
        ExecSearchArea(mTree, pos, ref candidate);
        return candidate;
    }

    /// <summary>The second pass alone, from a candidate, with the sphere as the last search left it.</summary>
    public Node SearchNearSphereInAABB(Node node)
    {
        var best = node;
        ExecSearchSphereInAABB(mTree, mSphere.center, ref best);
        return best;
    }

    private Node SearchNearSphereInAABB(Node candidate, Vector3 pos)
    {
        mSphere.center = pos;
        mSphere.squareRadius = (candidate.Pos - pos).sqrMagnitude;
        var best = candidate;
        ExecSearchSphereInAABB(mTree, pos, ref best);
        return best;
    }

    private static Node CreateKdTree(List<Node> list, int depth)
    {
        if (list.Count == 0)
            return null;
        var sorted = depth % 2 == 0 ? list.OrderBy(n => n.Pos.x).ToList() : list.OrderBy(n => n.Pos.z).ToList();
        var median = CalcMedian(sorted.Count);
        var node = sorted[median];
        node.Depth = depth;
        node.AABB = CreateAABB(sorted);
        node.LeftNode = CreateKdTree(sorted.GetRange(0, median), depth + 1);
        node.RightNode = CreateKdTree(sorted.GetRange(median + 1, sorted.Count - median - 1), depth + 1);
        return node;
    }

    private static int CalcMedian(int count) => count / 2;

    private static AABB CreateAABB(List<Node> list)
    {
        var box = new AABB();
        foreach (var node in list)
            box.Include(node.Pos);
        box.Finish();
        return box;
    }

    private static void ExecSearchArea(Node node, Vector3 pos, ref Node candidate)
    {
        if (node == null || !node.AABB.inside(pos))
            return;
        if (candidate == null || candidate.Depth < node.Depth)
            candidate = node;
        ExecSearchArea(node.LeftNode, pos, ref candidate);
        ExecSearchArea(node.RightNode, pos, ref candidate);
    }

    private void ExecSearchSphereInAABB(Node node, Vector3 pos, ref Node best)
    {
        if (node == null || !node.AABB.inside(mSphere))
            return;
        if ((node.Pos - pos).sqrMagnitude < (best.Pos - pos).sqrMagnitude)
            best = node;
        ExecSearchSphereInAABB(node.LeftNode, pos, ref best);
        ExecSearchSphereInAABB(node.RightNode, pos, ref best);
    }
}
