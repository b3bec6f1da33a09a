/*
 * Sets the time that must be exceeded between two passes of IntervalTimerDecorator.
 */
using Corvel.BehaviourTree;

public class IntervalTimerDecoratorParameter : BasicDecoratorParmaeter
{
    public float interval;
}

public sealed class IntervalTimerDecoratorParameterContainer
    : BehaviourParameterContainer<IntervalTimerDecoratorParameter> { }
