using Corvel.ActionSequencer;

/// <summary>The owner cannot be hurt while it runs.</summary>
[SequencerEvent]
public class InvalidHurtCollisionEvent : HoldingEvent<InvalidHurtCollisionEventParameter>
{
    private CombatComponent mCombat;

    public InvalidHurtCollisionEvent()
        : base(null) { }

    public override void OnInit(ActionSequencer seq)
    {
        base.OnInit(seq);
        mCombat = OwnerComponent<CombatComponent>(seq);
    }

    protected override void Hold(ActionSequencer seq) => mCombat.Invincible = true;

    protected override void Release(ActionSequencer seq) => mCombat.Invincible = false;
}
