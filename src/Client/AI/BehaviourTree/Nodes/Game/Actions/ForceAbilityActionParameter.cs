/*
 * Gives the special-art node its own parameter type, adding no fields.
 */
using Corvel.BehaviourTree;

public class ForceAbilityActionParameter : BasicActionParmaeter { }

public sealed class ForceAbilityActionParameterContainer : BehaviourParameterContainer<ForceAbilityActionParameter> { }
