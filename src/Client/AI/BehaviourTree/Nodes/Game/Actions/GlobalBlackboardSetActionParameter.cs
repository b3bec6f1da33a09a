/*
 * Describes one board entry by name, type and value, the value being kept as text.
 */
using Corvel.BehaviourTree;

public class GlobalBlackboardSetActionParameter : BasicActionParmaeter
{
    /// <summary>
    /// The action passes these on as plain ints, so the numbers matter.
    /// </summary>
    public enum VALUE_TYPE
    {
        IS_INT = 0,
        IS_FLOAT = 1,
        IS_BOOL = 2,
        IS_STRING = 3,
    }

    public string blackboardName;
    public VALUE_TYPE valueType;
    public string value;
}

public sealed class GlobalBlackboardSetActionParameterContainer
    : BehaviourParameterContainer<GlobalBlackboardSetActionParameter> { }
