/*
 * Names the sequence that ChargeReleaseAction starts on entering, Charge01 unless the record sets
 * another.
 */
using Corvel.BehaviourTree;

public class ChargeReleaseActionParameter : BasicActionParmaeter
{
    public string sequencerName = "Charge01";
}

public sealed class ChargeReleaseActionParameterContainer
    : BehaviourParameterContainer<ChargeReleaseActionParameter> { }
