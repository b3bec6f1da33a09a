using Corvel.ActionSequencer;

/// <summary>Sets super armour as its record says for its time (false clears it), then switches it off.</summary>
[SequencerEvent]
public class SuperArmourEvent : ScheduledHoldingEvent<SuperArmourEventParameter>
{
    private CombatComponent m_owner;
    private CombatComponent m_combat;

    public SuperArmourEvent()
        : base(new SuperArmourEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        m_owner = OwnerComponent<CombatComponent>(seq);
        m_combat = m_owner ? m_owner.GetComponent<CombatComponent>() : null;
        mBasic = m_combat ? m_combat.GetComponent<BasicCharacter>() : null;
    }

    protected override void Hold(ActionSequencer seq)
    {
        if (m_combat)
            m_combat.IsSuperArmour = m_param.isSuperArmour;
    }

    protected override void Release(ActionSequencer seq)
    {
        if (m_combat)
            m_combat.IsSuperArmour = false;
    }
}
