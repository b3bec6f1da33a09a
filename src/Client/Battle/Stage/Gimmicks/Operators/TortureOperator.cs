/*
 * Replays one sequence without end: status tells whether the sequence must be entered first, and
 * it carries over between runs. Execute answers RUNNING even when a pass finishes, so only a
 * missing sequencer ends it, with FAILED.
 */
using Affordance;
using Corvel.ActionSequencer;
using Engine;

/// <summary>Loops the gimmick's own "main" sequence for as long as its trait runs.</summary>
public class TortureOperator : Operator<TortureOperatorParameter>
{
    private SequencerStatus status = SequencerStatus.READY;

    public TortureOperator(TortureOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var sequencer = GimmickSequences.SequencerOf(a.sceneObject);
        if (sequencer == null)
        {
            Log.Error(GimmickSequences.MissingSequencer + a.sceneObject.name);
            return TraitState.FAILED;
        }
        sequencer.loop = true;
        var sequence = sequencer.SequencerList[GimmickSequences.Main];
        if (status == SequencerStatus.READY)
        {
            sequence.Enter();
            status = SequencerStatus.RUNNING;
        }
        // Anything but RUNNING, failure included, rewinds the sequence; the next run then enters
        // it again.
        if (sequence.Execute(deltaTime) != SequencerStatus.RUNNING)
        {
            sequence.Reset();
            status = SequencerStatus.READY;
        }
        return TraitState.RUNNING;
    }
}
