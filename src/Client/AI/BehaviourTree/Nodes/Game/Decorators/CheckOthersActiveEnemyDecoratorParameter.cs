/*
 * Gives CheckOthersActiveEnemyDecorator a record type that adds no settings of its own.
 */
using Corvel.BehaviourTree;

public class CheckOthersActiveEnemyDecoratorParameter : BasicDecoratorParmaeter { }

public sealed class CheckOthersActiveEnemyDecoratorParameterContainer
    : BehaviourParameterContainer<CheckOthersActiveEnemyDecoratorParameter> { }
