/*
 * Holds the bounds, in frames, between which the random wait is drawn.
 */
using Corvel.BehaviourTree;

public class RandomWaitActionParameter : BasicActionParmaeter
{
    public int waitMinFrame;
    public int waitMaxFrame;
}

public sealed class RandomWaitActionParameterContainer : BehaviourParameterContainer<RandomWaitActionParameter> { }
