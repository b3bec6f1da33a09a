using Corvel.BehaviourTree;

/// <summary>A placeholder branch that succeeds at once.</summary>
public class PseudoAction : GameAction<PseudoActionParameter>
{
    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
