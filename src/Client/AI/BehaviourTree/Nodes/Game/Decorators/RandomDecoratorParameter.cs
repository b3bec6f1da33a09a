/*
 * Holds the chance and the board key of a random draw that sub-decorators can share.
 */
using Corvel.BehaviourTree;

public class RandomDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>
    /// In percent; the decorator multiplies it by 10, so 25 becomes 250 thousandths.
    /// </summary>
    public float percent;
    public string key;
}

public sealed class RandomDecoratorParameterContainer : BehaviourParameterContainer<RandomDecoratorParameter> { }
