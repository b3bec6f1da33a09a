/*
 * Turns a record's text into one typed value and later compares it with a board entry, for both
 * equality decorators. Convert fills the one variable that the value type selects, and the
 * matching method must get the same value type to read it back. MatchesSafe lets a missing key
 * equal its default, so an expected int of -1 passes without the key.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>The expected value of the equality decorators, converted once from its text, and their comparisons.</summary>
public static class BoardValue
{
    /// <summary>
    /// {0} takes the board key, {1} the parser's message.
    /// </summary>
    private const string Invalid = "ValueType or Value of [key:{0}] is invalid: {1}";

    /// <summary>valueType: 0 bool, 1 string, 2 float, 3 int; any other converts nothing.</summary>
    public static void Convert(
        string key,
        int valueType,
        string value,
        ref float fval,
        ref string sval,
        ref bool bval,
        ref int ival
    )
    {
        try
        {
            // An unknown type passes through here without error and throws only when a match is
            // attempted.
            switch (valueType)
            {
                case 0:
                    // Only the words parse: "1" throws a FormatException.
                    bval = GameNodes.ParseBool(value);
                    break;
                case 1:
                    // Kept as it is, null included; a null matches a missing key in MatchesSafe.
                    sval = value;
                    break;
                case 2:
                    fval = GameNodes.ParseFloat(value);
                    break;
                case 3:
                    // Whole numbers only: "2.5" is a format error, "3000000000" an overflow.
                    ival = GameNodes.ParseInt(value);
                    break;
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentNullException)
        {
            // Names the key so the faulty record can be found, and keeps the parser's exception as
            // the inner one.
            throw new InvalidOperationException(string.Format(Invalid, key, error.Message), error);
        }
    }

    /// <summary>Reads with defaults: a missing key reads false, null, -1 or -1.</summary>
    public static bool MatchesSafe(
        BlackBoard board,
        string key,
        int valueType,
        float fval,
        string sval,
        bool bval,
        int ival
    ) =>
        valueType switch
        {
            0 => board.GetBoolSafe(key, false) == bval,
            1 => string.Equals(board.GetStringSafe(key, null), sval, StringComparison.Ordinal),
            2 => Mathf.Approximately(board.GetFloatSafe(key, -1f), fval),
            3 => board.GetIntSafe(key, -1) == ival,
            _ => throw new NotSupportedException("not supported"),
        };

    /// <summary>Reads strictly; the caller has checked that the key is present.</summary>
    public static bool Matches(
        BlackBoard board,
        string key,
        int valueType,
        float fval,
        string sval,
        bool bval,
        int ival
    ) =>
        valueType switch
        {
            0 => board.GetBool(key) == bval,
            1 => string.Equals(board.GetString(key), sval, StringComparison.Ordinal),
            2 => Mathf.Approximately(board.GetFloat(key), fval),
            3 => board.GetInt(key) == ival,
            _ => throw new NotSupportedException("not supported"),
        };
}
