using Corvel.AStarPathfinder;

namespace Corvel.EQS;

/// <summary>Rejects spots too close to push colliders for the walker: -1 below its level, 1 otherwise.</summary>
public class GridEnableTest : QueryTest<Node, GridEnableTestParameter>
{
    public int ColliderDistanceStep;

    /// <summary>A test with the default settings, as a query definition makes it.</summary>
    public GridEnableTest() { }

    public GridEnableTest(GridEnableTestParameter parameter)
        : base(parameter) { }

    public override void Enter(ScoreNode<Node>[] nodes)
    {
        base.Enter(nodes);
        ColliderDistanceStep = param.ColliderDistanceStep.Get();
    }

    public override float GetScore(Node target)
    {
        var step = target.ColliderDistanceStep;
        return step >= 0 && step < ColliderDistanceStep ? -1f : 1f;
    }
}
