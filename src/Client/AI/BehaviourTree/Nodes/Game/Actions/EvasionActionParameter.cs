/*
 * Supplies an evasion node with the move type it is to perform.
 */
using Corvel.BehaviourTree;

public class EvasionActionParameter : BasicActionParmaeter
{
    public EvasionEventParameter.eMoveType moveType;
}

public sealed class EvasionActionParameterContainer : BehaviourParameterContainer<EvasionActionParameter> { }
