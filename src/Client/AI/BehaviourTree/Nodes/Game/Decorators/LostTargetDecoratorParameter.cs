/*
 * Gives the lost-target check its own parameter and container types, adding no settings to the
 * base.
 */
using Corvel.BehaviourTree;

public class LostTargetDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class LostTargetDecoratorParameterContainer
    : BehaviourParameterContainer<LostTargetDecoratorParameter> { }
