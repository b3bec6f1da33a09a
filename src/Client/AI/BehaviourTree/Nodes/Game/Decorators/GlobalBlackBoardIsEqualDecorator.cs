using Corvel.BehaviourTree;

/// <summary>Passes when a key of the battle-wide board holds the value; a missing key fails quietly.</summary>
public class GlobalBlackBoardIsEqualDecorator : GameDecorator<GlobalBlackBoardIsEqualDecoratorParameter>
{
    private string key;
    private string value;
    private BoardValue m_value;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        key = m_param.key;
        value = m_param.value;
        m_value = new BoardValue(key, (int)m_param.valueType, value);
    }

    public override bool Execute(BlackBoard board)
    {
        var global = Battle.GlobalBlackboard.BlackBoard;
        return global.Has(key) && m_value.Matches(global, key);
    }
}
