/*
 * Gives the tutorial check its own parameter and container types, adding no settings to the
 * decorator base.
 */
using Corvel.BehaviourTree;

public class IsTutorialDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class IsTutorialDecoratorParameterContainer
    : BehaviourParameterContainer<IsTutorialDecoratorParameter> { }
