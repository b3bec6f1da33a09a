/*
 * Gives the stick-run node its own parameter type, adding no fields.
 */
using Corvel.BehaviourTree;

public class MoveByInputActionParameter : BasicActionParmaeter { }

public sealed class MoveByInputActionParameterContainer : BehaviourParameterContainer<MoveByInputActionParameter> { }
