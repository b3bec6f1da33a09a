/*
 * Gives CheckAutoModeDecorator a record type that adds no settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckAutoModeDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckAutoModeDecoratorParameterContainer
    : BehaviourParameterContainer<CheckAutoModeDecoratorParameter> { }
