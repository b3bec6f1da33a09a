/*
 * Holds the share a sub-decorator takes from the draw stored under the same key.
 */
using Corvel.BehaviourTree;

public class RandomSubDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>
    /// In thousandths and not scaled, unlike RandomDecoratorParameter: 250 is a quarter.
    /// </summary>
    public float percent;
    public string key;
}

public sealed class RandomSubDecoratorParameterContainer : BehaviourParameterContainer<RandomSubDecoratorParameter> { }
