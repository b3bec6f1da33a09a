using Corvel.BehaviourTree;

/// <summary>Writes one value to the tree's board when entered.</summary>
public class BlackboardSetAction : GameAction<BlackboardSetActionParameter>
{
    private BlackboardSetActionParameter.VALUE_TYPE m_value_type;

    public override void Enter(BlackBoard board)
    {
        m_value_type = m_param.valueType;
        BoardText.Write(board, m_param.blackboardName, (int)m_value_type, m_param.value);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
