/*
 * Tells DistanceCheckDecorator what to measure to and which threshold to compare with.
 */
using Corvel.BehaviourTree;

public class DistanceCheckDecoratorParameter : BasicDecoratorParmaeter
{
    public enum ETarget
    {
        Player = 0,
        CurrentTarget = 1,
        StageCenter = 2,
    }

    /// <summary>
    /// Matters only while range is 0: TargetLostRange takes the owner's lost range, TargetRange its
    /// sight range.
    /// </summary>
    public enum ERange
    {
        TargetRange = 0,
        TargetLostRange = 1,
    }

    public ETarget target;
    public string name;

    /// <summary>Distance threshold; 0 takes the owner's range named by <see cref="rangeReference"/>.</summary>
    public float range;
    public ERange rangeReference;
    /// <summary>
    /// A record without an operator passes below the threshold, not at it.
    /// </summary>
    public BehaviourTree.Operator _type = BehaviourTree.Operator.IS_LESSTHAN;

    public BehaviourTree.Operator Type
    {
        get => _type;
        set => _type = value;
    }
}

public sealed class DistanceCheckDecoratorParameterContainer
    : BehaviourParameterContainer<DistanceCheckDecoratorParameter> { }
