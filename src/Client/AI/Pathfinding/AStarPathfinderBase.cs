using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>Makes path objects bound to one navigation mesh.</summary>
public class AStarPathfinderBase<M, N, P>
    where M : INavigationMesh<N>
    where N : NodeBase, INode<N>
    where P : PathBase<M, N>, new()
{
    public M NavMesh;

    public P CreatePath(SceneObject owner)
    {
        var path = new P();
        path.Init(NavMesh, owner);
        return path;
    }
}
