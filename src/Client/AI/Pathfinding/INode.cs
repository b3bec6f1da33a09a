using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>A graph node over its own node type.</summary>
public interface INode<N>
{
    Vector3 Position { get; set; }

    List<N> Neighbors { get; }

    bool Enable { get; set; }
}
