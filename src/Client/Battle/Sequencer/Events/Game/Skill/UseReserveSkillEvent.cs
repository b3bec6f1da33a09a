using Corvel.ActionSequencer;

/// <summary>Uses the weapon skill that the owner's skill component has reserved; the reservation stays.</summary>
[SequencerEvent]
public class UseReserveSkillEvent : GameSequencerEvent<UseReserveSkillEventParameter>
{
    private SkillComponent m_owner;

    public UseReserveSkillEvent()
        : base(new UseReserveSkillEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => m_owner = OwnerComponent<SkillComponent>(seq);

    public override void OnEnter(ActionSequencer seq) => m_owner?.UseReserveSkill();
}
