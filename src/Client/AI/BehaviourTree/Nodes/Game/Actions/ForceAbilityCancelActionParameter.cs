/*
 * Extends the special-art parameters so that the base action's cast also accepts them.
 */
using Corvel.BehaviourTree;

public class ForceAbilityCancelActionParameter : ForceAbilityActionParameter { }

public sealed class ForceAbilityCancelActionParameterContainer
    : BehaviourParameterContainer<ForceAbilityCancelActionParameter> { }
