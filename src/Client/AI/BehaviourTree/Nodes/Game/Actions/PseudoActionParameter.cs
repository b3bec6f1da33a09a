/*
 * Declares a parameter record without fields of its own, and its container.
 */
using Corvel.BehaviourTree;

public class PseudoActionParameter : BasicActionParmaeter { }

public sealed class PseudoActionParameterContainer : BehaviourParameterContainer<PseudoActionParameter> { }
