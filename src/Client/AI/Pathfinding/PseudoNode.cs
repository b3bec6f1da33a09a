namespace Corvel.AStarPathfinder;

/// <summary>A stand-in node for a cluster, linked to its entrances: its neighbour list is the cluster's own.</summary>
public class PseudoNode : Node
{
    public PseudoNode(ClusterNode cluster)
        : base(cluster.Position, cluster.Entrances) => Cluster = cluster;
}
