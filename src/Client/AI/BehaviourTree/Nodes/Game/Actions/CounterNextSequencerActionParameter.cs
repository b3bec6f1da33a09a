/*
 * Has no settings, since the sequence to play is named on the board.
 */
using Corvel.BehaviourTree;

public class CounterNextSequencerActionParameter : BasicActionParmaeter { }

public sealed class CounterNextSequencerActionParameterContainer
    : BehaviourParameterContainer<CounterNextSequencerActionParameter> { }
