/*
 * Gives stored selectors a common base without adding state to the composite.
 */
namespace Corvel.BehaviourTree;

public class BehaviourSelectorBaseNode : BehaviourCompositeSerializeNode { }
