/*
 * Sets how many successes CheckCountDecorator allows; 0 or less allows none.
 */
using Corvel.BehaviourTree;

public class CheckCountDecoratorParameter : BasicDecoratorParmaeter
{
    public int limitCount;
}

public sealed class CheckCountDecoratorParameterContainer
    : BehaviourParameterContainer<CheckCountDecoratorParameter> { }
