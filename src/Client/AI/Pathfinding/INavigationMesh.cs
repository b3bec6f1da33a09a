using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>The graph a path searches: its nodes, and the nearest usable node of a position.</summary>
public interface INavigationMesh<N>
{
    List<N> NodeList { get; }

    N FindNearestNode(Vector3 position, Vector3 origin, int colliderDistanceLevel, bool fallback);
}
