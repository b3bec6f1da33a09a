using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>A node of a navigation grid.</summary>
public class Node : NodeBase, INode<Node>
{
    private readonly List<Node> gridNeighbors;

    public ClusterNode Cluster;

    public Node()
        : this(default, new List<Node>()) { }

    public Node(Vector3 position)
        : this(position, new List<Node>()) { }

    /// <summary>A node whose neighbour list is the given list itself, not a copy.</summary>
    protected Node(Vector3 position, List<Node> neighbors)
    {
        this.position = position;
        gridNeighbors = neighbors;
    }

    public bool HasCluster => Cluster != null;

    List<Node> INode<Node>.Neighbors => gridNeighbors;

    /// <summary>The neighbours the graph uses.</summary>
    public new List<Node> Neighbors => gridNeighbors;
}
