using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>A node of a navigation grid.</summary>
public class Node : NodeBase, INode<Node>
{
    // The graph walks this list of grid nodes; it hides the base class's list of plain nodes.
    private new readonly List<Node> neighbors;

    public ClusterNode Cluster;

    public Node()
        : this(default, new List<Node>()) { }

    public Node(Vector3 position)
        : this(position, new List<Node>()) { }

    /// <summary>A node whose neighbour list is the given list itself, not a copy.</summary>
    protected Node(Vector3 position, List<Node> neighbors)
    {
        this.position = position;
        this.neighbors = neighbors;
    }

    public bool HasCluster => Cluster != null;

    List<Node> INode<Node>.Neighbors => neighbors;

    /// <summary>The neighbours the graph uses.</summary>
    public new List<Node> Neighbors => neighbors;
}
