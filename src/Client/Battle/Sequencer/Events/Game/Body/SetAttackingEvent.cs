using Corvel.ActionSequencer;

/// <summary>The owner counts as attacking while it runs; the end of the run clears the flag too.</summary>
[SequencerEvent]
public class SetAttackingEvent : ScheduledHoldingEvent<SetAttackingEventParameter>
{
    private CombatComponent m_combat;

    public SetAttackingEvent()
        : base(new SetAttackingEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        base.OnInit(seq);
        m_combat = OwnerComponent<CombatComponent>(seq);
    }

    protected override void Hold(ActionSequencer seq) => m_combat.IsAttacking = true;

    protected override void Release(ActionSequencer seq) => m_combat.IsAttacking = false;

    public override void OnActionExit(ActionSequencer seq) => m_combat.IsAttacking = false;
}
