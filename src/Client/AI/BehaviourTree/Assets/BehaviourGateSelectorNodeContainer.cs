/*
 * Adds no state to the selector container; MakeContainer creates it for gate selectors.
 */
namespace Corvel.BehaviourTree;

public class BehaviourGateSelectorNodeContainer : BehaviourSelectorNodeContainer { }
