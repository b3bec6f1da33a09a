namespace Corvel.AStarPathfinder;

/// <summary>A stand-in node for a cluster, linked to its entrances.</summary>
public class PseudoNode : Node
{
    private readonly List<Node> entrances;

    public PseudoNode(ClusterNode cluster)
        : base(cluster.Position)
    {
        Cluster = cluster;
        entrances = cluster.Entrances;
    }

    public new List<Node> Neighbors => entrances;
}
