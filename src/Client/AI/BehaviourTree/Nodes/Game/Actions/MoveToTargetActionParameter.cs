/*
 * Sets how far to walk, the largest arrival tolerance and a time limit that counts only above 0.
 */
using Corvel.BehaviourTree;

public class MoveToTargetActionParameter : BasicActionParmaeter
{
    public float distance;
    public float range;
    public float limitTime;
}

public sealed class MoveToTargetActionParameterContainer : BehaviourParameterContainer<MoveToTargetActionParameter> { }
