/*
 * Sets the time since the last down that DownRecastDecorator requires to be exceeded.
 */
using Corvel.BehaviourTree;

public class DownRecastDecoratorParameter : BasicDecoratorParmaeter
{
    public float duration;
}

public sealed class DownRecastDecoratorParameterContainer
    : BehaviourParameterContainer<DownRecastDecoratorParameter> { }
