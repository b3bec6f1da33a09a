/*
 * Holds the limit for the owner's summed time; a sum equal to it still passes.
 */
using Corvel.BehaviourTree;

public class TimeoutDecoratorParameter : BasicDecoratorParmaeter
{
    public float timeout;
}

public sealed class TimeoutDecoratorParameterContainer : BehaviourParameterContainer<TimeoutDecoratorParameter> { }
