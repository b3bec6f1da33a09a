using Engine;

namespace Corvel.AStarPathfinder;

/// <summary>
/// A grid node with its distance mark: 0 blocked, 1 to 3 that many steps from a blocked node,
/// -1 further. A dynamic obstacle may override the mark while it is active.
/// </summary>
public class NodeBase : INode<NodeBase>
{
    protected Vector3 position;
    protected readonly List<NodeBase> neighbors = new();
    protected bool enable = true;
    protected int colliderDistanceStep = -1;
    protected int colliderDistanceStepOverride = -1;

    public virtual Vector3 Position
    {
        get => position;
        set => position = value;
    }

    public virtual List<NodeBase> Neighbors => neighbors;

    public virtual bool Enable
    {
        get => enable;
        set => enable = value;
    }

    /// <summary>The effective mark: the override when it is set and nearer than the step.</summary>
    public virtual int ColliderDistanceStep
    {
        get =>
            colliderDistanceStepOverride >= 0
            && (colliderDistanceStep < 0 || colliderDistanceStepOverride < colliderDistanceStep)
                ? colliderDistanceStepOverride
                : colliderDistanceStep;
        set => colliderDistanceStep = value;
    }

    public int ColliderDistanceStepOverride
    {
        get => colliderDistanceStepOverride;
        set => colliderDistanceStepOverride = value;
    }

    /// <summary>The mark without the override.</summary>
    public int StaticColliderDistanceStep => colliderDistanceStep;
}
