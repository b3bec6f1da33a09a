/*
 * Gives IsDownDecorator a record type without settings of its own.
 */
using Corvel.BehaviourTree;

public class IsDownDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class IsDownDecoratorParameterContainer : BehaviourParameterContainer<IsDownDecoratorParameter> { }
