/*
 * Adds no state to the sequencer container; MakeContainer creates it for gate sequencers.
 */
namespace Corvel.BehaviourTree;

public class BehaviourGateSequencerNodeContainer : BehaviourSequencerNodeContainer { }
