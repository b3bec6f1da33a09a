using Corvel.BehaviourTree;

/// <summary>Passes when a key of the battle-wide board holds the value; a missing key fails quietly.</summary>
public class GlobalBlackBoardIsEqualDecorator : GameDecorator<GlobalBlackBoardIsEqualDecoratorParameter>
{
    private string key;
    private string value;
    private GlobalBlackBoardIsEqualDecoratorParameter.VALUE_TYPE m_value_type;
    private float m_fval;
    private string m_sval;
    private bool m_bval;
    private int m_ival;

    // No flag until the record gives one.
    public GlobalBlackBoardIsEqualDecorator() => m_flag = default;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        key = m_param.key;
        value = m_param.value;
        m_value_type = m_param.valueType;
        BoardValue.Convert(key, (int)m_value_type, value, ref m_fval, ref m_sval, ref m_bval, ref m_ival);
    }

    public override bool Execute(BlackBoard board)
    {
        var global = Battle.GlobalBlackboard.BlackBoard;
        return global.Has(key) && BoardValue.Matches(global, key, (int)m_value_type, m_fval, m_sval, m_bval, m_ival);
    }
}
