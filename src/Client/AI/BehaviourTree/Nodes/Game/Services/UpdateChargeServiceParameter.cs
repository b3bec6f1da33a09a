/*
 * Adds no settings, since UpdateChargeService fixes its board keys in code.
 */
using Corvel.BehaviourTree;

public class UpdateChargeServiceParameter : BasicServiceParmaeter { }

public sealed class UpdateChargeServiceParameterContainer
    : BehaviourParameterContainer<UpdateChargeServiceParameter> { }
