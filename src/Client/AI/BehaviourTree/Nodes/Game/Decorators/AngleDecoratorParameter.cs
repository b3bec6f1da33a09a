/*
 * Carries the operator and threshold that AngleDecorator compares the turn with, plus their
 * container type.
 */
using Corvel.BehaviourTree;

public class AngleDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>Degrees; 0 takes the owner's sight angle.</summary>
    public float angle;
    public BehaviourTree.Operator type;
}

public sealed class AngleDecoratorParameterContainer : BehaviourParameterContainer<AngleDecoratorParameter> { }
