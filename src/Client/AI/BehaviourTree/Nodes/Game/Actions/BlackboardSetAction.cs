/*
 * The write happens in Enter, so the value is on the board before Execute reports SUCCESS in the
 * same update.
 */
using Corvel.BehaviourTree;

/// <summary>Writes one value to the tree's board when entered.</summary>
public class BlackboardSetAction : ActionNode
{
    private BlackboardSetActionParameter.VALUE_TYPE m_value_type;
    private BlackboardSetActionParameter mParam = new();

    public override void SetParam(object param) => mParam = (BlackboardSetActionParameter)param;

    public override void Enter(BlackBoard board)
    {
        m_value_type = mParam.valueType;
        // The type travels as its number, so VALUE_TYPE must stay in step with the cases of
        // BoardText.Write.
        BoardText.Write(board, mParam.blackboardName, (int)m_value_type, mParam.value);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
