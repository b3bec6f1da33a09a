using Corvel.ActionSequencer;
using Engine;

/// <summary>Starts the reserved skill's weapon sequence beside the character's own, as a sub-sequence.</summary>
[SequencerEvent]
public class ReserveSkillSubSequenceEvent : GameSequencerEvent<ReserveSkillSubSequenceEventParameter>
{
    private SkillComponent mSkill;
    private SequencerActionComponent mSequencerAction;

    public ReserveSkillSubSequenceEvent()
        : base(new ReserveSkillSubSequenceEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mSkill = OwnerComponent<SkillComponent>(seq);
        mSequencerAction = OwnerComponent<SequencerActionComponent>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        var name = mSkill?.GetReserveSkillVekSequencerName() ?? "";
        if (name.Length == 0 || mSequencerAction == null)
            return;
        if (!mSequencerAction.SequencerList.TryGetValue(name, out var sub))
        {
            Log.Error(mSequencerAction.sceneObject.name + " doesn't have action: " + name);
            return;
        }
        sub.Init();
        sub.Reset();
        sub.Enter();
        mSequencerAction.AddSubSequence(sub, name);
    }
}
