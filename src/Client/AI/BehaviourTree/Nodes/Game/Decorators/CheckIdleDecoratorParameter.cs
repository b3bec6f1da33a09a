/*
 * Gives CheckIdleDecorator a record type without settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckIdleDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckIdleDecoratorParameterContainer : BehaviourParameterContainer<CheckIdleDecoratorParameter> { }
