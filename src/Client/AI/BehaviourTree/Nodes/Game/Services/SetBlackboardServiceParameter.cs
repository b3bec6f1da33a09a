/*
 * Holds the key, text and type that SetBlackboardService uses for its write.
 */
using Corvel.BehaviourTree;

public class SetBlackboardServiceParameter : BasicServiceParmaeter
{
    /// <summary>
    /// Selects the board setter and the parsing of the text; it plays no part when the text is
    /// empty.
    /// </summary>
    public enum VALUE_TYPE
    {
        IS_BOOL = 0,
        IS_STRING = 1,
        IS_FLOAT = 2,
        IS_INT = 3,
    }

    public VALUE_TYPE valueType;
    public string key;

    /// <summary>The value as text; empty removes the key.</summary>
    public string value;
}

public sealed class SetBlackboardServiceParameterContainer
    : BehaviourParameterContainer<SetBlackboardServiceParameter> { }
