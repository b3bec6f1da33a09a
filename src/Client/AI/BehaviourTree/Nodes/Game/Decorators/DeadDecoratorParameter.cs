/*
 * Gives DeadDecorator a record type without settings of its own.
 */
using Corvel.BehaviourTree;

public class DeadDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class DeadDecoratorParameterContainer : BehaviourParameterContainer<DeadDecoratorParameter> { }
