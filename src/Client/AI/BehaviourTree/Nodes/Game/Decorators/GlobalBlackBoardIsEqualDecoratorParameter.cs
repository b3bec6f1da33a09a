/*
 * Holds the battle-wide board key and its expected value as text.
 */
using Corvel.BehaviourTree;

public class GlobalBlackBoardIsEqualDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>
    /// BoardValue switches on these numbers, so they must stay in step.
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
    public string value;
}

public sealed class GlobalBlackBoardIsEqualDecoratorParameterContainer
    : BehaviourParameterContainer<GlobalBlackBoardIsEqualDecoratorParameter> { }
