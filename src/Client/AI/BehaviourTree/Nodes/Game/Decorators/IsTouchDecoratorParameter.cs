/*
 * Gives IsTouchDecorator a record type without settings of its own.
 */
using Corvel.BehaviourTree;

public class IsTouchDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class IsTouchDecoratorParameterContainer : BehaviourParameterContainer<IsTouchDecoratorParameter> { }
