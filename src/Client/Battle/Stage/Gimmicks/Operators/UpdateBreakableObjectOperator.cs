/*
 * Waits until the gimmick's BreakCount, which UpdateBreakCountOperator lowers, reaches zero, then
 * advances the break sequence by deltaTime on each run. The status field makes sure that entering
 * the sequence and switching off the colliders happen only on the first of those runs. A missing
 * sequencer is reported only once the count is used up.
 */
using Affordance;
using Corvel.ActionSequencer;
using Engine;

/// <summary>Once no hits are left, plays the gimmick's "Break" sequence and marks it broken.</summary>
public class UpdateBreakableObjectOperator : Operator<UpdateBreakableObjectOperatorParameter>
{
    private SequencerStatus status = SequencerStatus.READY;

    public UpdateBreakableObjectOperator(UpdateBreakableObjectOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var owner = a.sceneObject;
        var gimmick = owner.GetComponent<BasicGimmick>();
        if (gimmick.BreakCount > 0)
            return TraitState.RUNNING;
        var sequencer = GimmickSequences.SequencerOf(owner);
        if (sequencer == null)
        {
            Log.Error(GimmickSequences.MissingSequencer + owner.name);
            return TraitState.FAILED;
        }
        var sequence = sequencer.SequencerList[GimmickSequences.Break];
        if (status == SequencerStatus.READY)
        {
            sequence.Enter();
            GimmickSequences.SwitchOffColliders(owner);
            status = SequencerStatus.RUNNING;
        }
        if (!GimmickSequences.Succeeded(sequence.Execute(deltaTime)))
            return TraitState.RUNNING;
        // The status changes only after the sequence succeeds, whereas
        // UpdateTreasureObjectOperator sets it as soon as its sequence starts.
        gimmick.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        return TraitState.SUCCESS;
    }
}
