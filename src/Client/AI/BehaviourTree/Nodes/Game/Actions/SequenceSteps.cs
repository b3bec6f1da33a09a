using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>How the actions start, step and stop a character's sequence, and how its status maps to theirs.</summary>
public static class SequenceSteps
{
    /// <summary>Init, Reset and Enter on the named sequence of the owner's list.</summary>
    public static ActionSequencer Start(SequencerActionComponent sequencers, string name)
    {
        var sequence = sequencers.SequencerList[name];
        sequence.Init();
        sequence.Reset();
        sequence.Enter();
        return sequence;
    }

    public static NodeStatus Step(ActionSequencer sequence, float deltaTime)
    {
        sequence.UpdateTime();
        return ToNode(sequence.Execute(deltaTime));
    }

    public static NodeStatus ToNode(SequencerStatus status) =>
        status switch
        {
            SequencerStatus.READY => NodeStatus.READY,
            SequencerStatus.SUCCESS => NodeStatus.SUCCESS,
            SequencerStatus.RUNNING => NodeStatus.RUNNING,
            _ => NodeStatus.FAILURE,
        };
}
