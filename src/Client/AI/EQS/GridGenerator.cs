using Corvel.AStarPathfinder;

namespace Corvel.EQS;

/// <summary>
/// The query candidates of a navigation mesh: one per mesh node. Declared with what the stage build needs; grid
/// size and neighbour scoring are not built yet.
/// </summary>
public class GridGenerator : Generator<Node>
{
    /// <summary>Set when the mesh's nodes changed under the grid: the next generation takes their state afresh.</summary>
    public static bool UpdateNavigationMesh;

    public IContext<NavigationMesh> NavMesh;
    public bool IsPregenerating;

    public override ScoreNode<Node>[] Generate() =>
        NavMesh?.Get()?.NodeList.Select(node => new ScoreNode<Node>(node)).ToArray() ?? [];
}
