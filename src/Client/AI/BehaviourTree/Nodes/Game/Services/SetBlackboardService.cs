/*
 * Stores a configured text on the board as a bool, string, float or int, or removes the key.
 * SetParam supplies the settings, and Execute converts the text afresh on each call, so a value
 * changed elsewhere is overwritten at the next update.
 */
using Corvel.BehaviourTree;

/// <summary>Writes a fixed value to the board at every update of its node; an empty value removes the key.</summary>
public class SetBlackboardService : IService
{
    private SetBlackboardServiceParameter m_param = new();

    public void SetParam(object param) => m_param = (SetBlackboardServiceParameter)param;

    public void Install(BlackBoard board) { }

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime)
    {
        // Tested before the type, so an empty text removes the key for strings too and is never
        // stored as a value.
        if (string.IsNullOrEmpty(m_param.value))
        {
            board.Remove(m_param.key);
            return;
        }
        switch (m_param.valueType)
        {
            case SetBlackboardServiceParameter.VALUE_TYPE.IS_BOOL:
                // Casing is ignored but spaces are not: "TRUE" gives true, while "1" or "true "
                // gives false.
                board.SetBool(m_param.key, m_param.value.ToLowerInvariant() == "true");
                break;
            case SetBlackboardServiceParameter.VALUE_TYPE.IS_STRING:
                board.SetString(m_param.key, m_param.value);
                break;
            case SetBlackboardServiceParameter.VALUE_TYPE.IS_FLOAT:
                board.SetFloat(m_param.key, GameNodes.ParseFloat(m_param.value));
                break;
            case SetBlackboardServiceParameter.VALUE_TYPE.IS_INT:
                board.SetInt(m_param.key, GameNodes.ParseInt(m_param.value));
                break;
        }
    }
}
