using Corvel.AStarPathfinder;

namespace Corvel.EQS;

/// <summary>The battle's query holder: the candidate grid generated for each map's navigation mesh at stage build.</summary>
public class EQS
{
    public readonly Dictionary<NavigationMesh, ScoreNode<Corvel.AStarPathfinder.Node>[]> PregeneratedMapGrid = new();
}
