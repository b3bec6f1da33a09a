/*
 * Holds the settings that ManaDecorator.SetParam copies into its own fields before Init looks up
 * the combat component.
 */
using Corvel.BehaviourTree;

public class ManaDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>
    /// Compared on a 0 to 100 scale under Percentage: 30 mana of 120 measures 25.
    /// </summary>
    public float value;
    public BehaviourTree.Operator type;
    public ManaDecorator.Target target;
    public ManaDecorator.eValueService valueService;
}

public sealed class ManaDecoratorParameterContainer : BehaviourParameterContainer<ManaDecoratorParameter> { }
