using Corvel.ActionSequencer;

/// <summary>Knock-back reactions become no reaction while it runs.</summary>
[SequencerEvent]
public class InvalidKnockbackEvent : ScheduledHoldingEvent<InvalidKnockbackEventParameter>
{
    private CombatComponent m_combat;

    public InvalidKnockbackEvent()
        : base(new InvalidKnockbackEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        m_combat = OwnerComponent<CombatComponent>(seq);
        mBasic = m_combat ? m_combat.GetComponent<BasicCharacter>() : null;
    }

    protected override void Hold(ActionSequencer seq) => m_combat.IsInvalidKnockBack = true;

    protected override void Release(ActionSequencer seq) => m_combat.IsInvalidKnockBack = false;
}
