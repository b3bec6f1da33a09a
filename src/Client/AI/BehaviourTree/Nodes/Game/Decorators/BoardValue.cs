using Corvel.BehaviourTree;
using Engine;

/// <summary>An expected board value, converted once from its text, and the comparison of the equality decorators.</summary>
public sealed class BoardValue
{
    private const string Invalid = "ValueType or Value of [key:{0}] is invalid: {1}";

    private readonly int m_value_type;
    private readonly bool m_bval;
    private readonly string m_sval;
    private readonly float m_fval;
    private readonly int m_ival;

    /// <summary>valueType: 0 bool, 1 string, 2 float, 3 int; any other converts nothing.</summary>
    public BoardValue(string key, int valueType, string value)
    {
        m_value_type = valueType;
        try
        {
            switch (valueType)
            {
                case 0:
                    m_bval = GameNodes.ParseBool(value);
                    break;
                case 1:
                    m_sval = value;
                    break;
                case 2:
                    m_fval = GameNodes.ParseFloat(value);
                    break;
                case 3:
                    m_ival = GameNodes.ParseInt(value);
                    break;
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentNullException)
        {
            throw new InvalidOperationException(string.Format(Invalid, key, error.Message), error);
        }
    }

    /// <summary>Reads with defaults: a missing key reads false, null, -1 or -1.</summary>
    public bool MatchesSafe(BlackBoard board, string key) =>
        m_value_type switch
        {
            0 => board.GetBoolSafe(key, false) == m_bval,
            1 => string.Equals(board.GetStringSafe(key, null), m_sval, StringComparison.Ordinal),
            2 => Mathf.Approximately(board.GetFloatSafe(key, -1f), m_fval),
            3 => board.GetIntSafe(key, -1) == m_ival,
            _ => throw new NotSupportedException("not supported"),
        };

    /// <summary>Reads strictly; the caller has checked that the key is present.</summary>
    public bool Matches(BlackBoard board, string key) =>
        m_value_type switch
        {
            0 => board.GetBool(key) == m_bval,
            1 => string.Equals(board.GetString(key), m_sval, StringComparison.Ordinal),
            2 => Mathf.Approximately(board.GetFloat(key), m_fval),
            3 => board.GetInt(key) == m_ival,
            _ => throw new NotSupportedException("not supported"),
        };
}
