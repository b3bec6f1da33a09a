using Corvel.BehaviourTree;

public class HealthDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>Threshold in percent of the maximum hit points.</summary>
    public float percentage;
    public BehaviourTree.Operator type;
    public HealthDecorator.Target target;
}

public sealed class HealthDecoratorParameterContainer : BehaviourParameterContainer<HealthDecoratorParameter> { }
