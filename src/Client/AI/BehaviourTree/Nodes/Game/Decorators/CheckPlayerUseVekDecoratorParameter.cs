/*
 * Gives CheckPlayerUseVekDecorator a record type that adds no settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckPlayerUseVekDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckPlayerUseVekDecoratorParameterContainer
    : BehaviourParameterContainer<CheckPlayerUseVekDecoratorParameter> { }
