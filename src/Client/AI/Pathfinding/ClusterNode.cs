namespace Corvel.AStarPathfinder;

/// <summary>A group of grid nodes with its entrances; carried as data, no search uses clusters.</summary>
public class ClusterNode : NodeBase, INode<ClusterNode>
{
    private readonly List<ClusterNode> clusterNeighbors = new();

    public List<Node> Entrances = new();

    List<ClusterNode> INode<ClusterNode>.Neighbors => clusterNeighbors;

    public new List<ClusterNode> Neighbors => clusterNeighbors;

    /// <summary>A node at the cluster's position whose neighbours are the cluster's entrances (shared).</summary>
    public PseudoNode CreatePseudoNode() => new(this);
}
