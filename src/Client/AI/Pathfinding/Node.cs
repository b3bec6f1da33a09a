using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>A node of a navigation grid.</summary>
public class Node : NodeBase, INode<Node>
{
    private readonly List<Node> gridNeighbors = new();

    public ClusterNode Cluster;

    public Node() { }

    public Node(Vector3 position) => this.position = position;

    public bool HasCluster => Cluster != null;

    List<Node> INode<Node>.Neighbors => gridNeighbors;

    /// <summary>The neighbours the graph uses.</summary>
    public new List<Node> Neighbors => gridNeighbors;
}
