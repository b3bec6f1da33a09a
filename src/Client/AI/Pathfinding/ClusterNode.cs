namespace Corvel.AStarPathfinder;

/// <summary>A group of grid nodes with its entrances; carried as data, no search uses clusters.</summary>
public class ClusterNode : NodeBase, INode<ClusterNode>
{
    private new readonly List<ClusterNode> neighbors = new();

    public List<Node> Entrances = new();

    List<ClusterNode> INode<ClusterNode>.Neighbors => neighbors;

    public new List<ClusterNode> Neighbors => neighbors;

    /// <summary>A node at the cluster's position whose neighbours are the cluster's entrances (shared).</summary>
    public PseudoNode CreatePseudoNode() => new(this);
}
