using Corvel.BehaviourTree;

/// <summary>Writes one value to the battle-wide board when entered.</summary>
public class GlobalBlackboardSetAction : GameAction<GlobalBlackboardSetActionParameter>
{
    public override void Enter(BlackBoard board) =>
        BoardText.Write(
            Battle.GlobalBlackboard.BlackBoard,
            m_param.blackboardName,
            (int)m_param.valueType,
            m_param.value
        );

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
