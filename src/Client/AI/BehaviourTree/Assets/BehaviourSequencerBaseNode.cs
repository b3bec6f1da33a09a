/*
 * Gives stored sequencers a common base without adding state to the composite.
 */
namespace Corvel.BehaviourTree;

public class BehaviourSequencerBaseNode : BehaviourCompositeSerializeNode { }
