using Corvel.ActionSequencer;

/// <summary>Uses the special art that the owner's force-ability component has reserved.</summary>
[SequencerEvent]
public class UseReserveForceAbilityEvent : GameSequencerEvent<UseReserveForceAbilityEventParameter>
{
    private ForceAbilityComponent m_owner;

    public UseReserveForceAbilityEvent()
        : base(new UseReserveForceAbilityEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => m_owner = OwnerComponent<ForceAbilityComponent>(seq);

    public override void OnEnter(ActionSequencer seq) => m_owner.UseReserveForceAbility();
}
