/*
 * Holds the game time that RecastDecorator adds to its last passing check.
 */
using Corvel.BehaviourTree;

public class RecastDecoratorParameter : BasicDecoratorParmaeter
{
    public float duration;
}

public sealed class RecastDecoratorParameterContainer : BehaviourParameterContainer<RecastDecoratorParameter> { }
