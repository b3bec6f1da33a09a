/*
 * Closes the generic parameter container over BehaviourTreeServiceParameter, adding nothing
 * itself.
 */
using Corvel.BehaviourTree;

public class BehaviourTreeServiceParameterContainer : BehaviourParameterContainer<BehaviourTreeServiceParameter> { }
