/*
 * Gives CheckActiveBossDecorator a record type that adds no settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckActiveBossDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckActiveBossDecoratorParameterContainer
    : BehaviourParameterContainer<CheckActiveBossDecoratorParameter> { }
