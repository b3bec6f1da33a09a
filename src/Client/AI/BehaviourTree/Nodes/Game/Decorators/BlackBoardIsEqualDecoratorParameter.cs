/*
 * Holds the key, the expected value as text and the character whose board
 * BlackBoardIsEqualDecorator reads.
 */
using Corvel.BehaviourTree;

public class BlackBoardIsEqualDecoratorParameter : BasicDecoratorParmaeter
{
    public enum ETarget
    {
        Self = 0,
        Player = 1,
        CurrentTarget = 2,
    }

    /// <summary>
    /// Cast to int for BoardValue, whose switches rely on these numbers.
    /// </summary>
    public enum VALUE_TYPE
    {
        IS_BOOL = 0,
        IS_STRING = 1,
        IS_FLOAT = 2,
        IS_INT = 3,
    }

    public ETarget target;
    public VALUE_TYPE valueType;
    public string key;
    public string value;
}

public sealed class BlackBoardIsEqualDecoratorParameterContainer
    : BehaviourParameterContainer<BlackBoardIsEqualDecoratorParameter> { }
