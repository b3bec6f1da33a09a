/*
 * Adds no state to the selector container; MakeContainer creates it for interruptable selectors.
 */
namespace Corvel.BehaviourTree;

public class BehaviourInterruptableSelectorNodeContainer : BehaviourSelectorNodeContainer { }
