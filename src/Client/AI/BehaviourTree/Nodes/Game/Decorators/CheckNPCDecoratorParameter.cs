/*
 * Gives CheckNPCDecorator a record type without settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckNPCDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckNPCDecoratorParameterContainer : BehaviourParameterContainer<CheckNPCDecoratorParameter> { }
