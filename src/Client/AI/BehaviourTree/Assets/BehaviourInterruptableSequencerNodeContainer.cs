/*
 * Adds no state to the sequencer container; MakeContainer creates it for interruptable sequencers.
 */
namespace Corvel.BehaviourTree;

public class BehaviourInterruptableSequencerNodeContainer : BehaviourSequencerNodeContainer { }
