using Corvel.AStarPathfinder;
using Engine;

namespace Corvel.EQS;

/// <summary>
/// The query candidates of a navigation mesh: one per mesh node, linked to the candidates of the node's
/// neighbours. The stage build makes each map's array once; queries during the battle reuse the active map's.
/// </summary>
public class GridGenerator : Generator<Node>
{
    public IContext<NavigationMesh> NavMesh;

    /// <summary>Carried as data; the candidates are the mesh's own nodes.</summary>
    public float GridSize;
    public bool IsPregenerating;

    /// <summary>Set when the mesh's nodes changed under the grid: the next generation takes their state afresh.</summary>
    public static bool UpdateNavigationMesh;

    public override ScoreNode<Node>[] Generate()
    {
        var shared = IsPregenerating ? null : Pregenerated();
        if (shared != null)
        {
            foreach (var candidate in shared)
            {
                candidate.Reset();
                if (UpdateNavigationMesh)
                    candidate.Enable = candidate.Owner.Enable;
            }
            UpdateNavigationMesh = false;
            return shared;
        }
        // A generator whose definition gives it no mesh context offers no spot, as an owner without a walker does.
        return Build(NavMesh?.Get());
    }

    // The active map's array; none outside a stage with maps. A map left without a mesh has no array either: the
    // query then builds from the walker's own mesh instead of throwing out of an enemy's thinking mid-battle.
    private static ScoreNode<Node>[] Pregenerated()
    {
        var battle = Kernel.I.GetControllerState<BasicControllerState>();
        if (battle?.MapHandler == null || battle.MapHandler.ActiveMap == null)
            return null;
        if (!battle.NavigationMesh.ContainsKey(battle.MapHandler.ActiveMap))
            return null;
        return battle.EQS.PregeneratedMapGrid.GetValueOrDefault(battle.ActiveNavigationMesh);
    }

    // Candidates in order of first creation, so a node's new neighbours follow right after it.
    private static ScoreNode<Node>[] Build(NavigationMesh mesh)
    {
        // An owner with no walker has no mesh: it offers no spot, and the spot action then keeps it where it stands
        // rather than failing its tree on the missing mesh.
        if (mesh == null)
            return [];
        var candidates = new List<ScoreNode<Node>>();
        var index = new Dictionary<Node, int>();
        int IndexOf(Node node)
        {
            if (index.TryGetValue(node, out var i))
                return i;
            i = candidates.Count;
            candidates.Add(new ScoreNode<Node>(node) { Enable = node.Enable });
            index[node] = i;
            return i;
        }
        foreach (var node in mesh.NodeList)
        {
            var own = IndexOf(node);
            foreach (var neighbour in node.Neighbors)
            {
                var other = IndexOf(neighbour);
                var links = candidates[own].Neighbors;
                if (other != own && !links.Contains(other))
                    links.Add(other);
            }
        }
        return [.. candidates];
    }
}
