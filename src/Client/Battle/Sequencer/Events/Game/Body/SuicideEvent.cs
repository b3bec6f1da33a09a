using Corvel.ActionSequencer;

/// <summary>The owner ends its own life: marked as suicide, it takes damage equal to its maximum health.</summary>
[SequencerEvent]
public class SuicideEvent : GameSequencerEvent<SuicideEventParameter>
{
    private CombatComponent m_combat;

    public SuicideEvent()
        : base(new SuicideEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => m_combat = OwnerComponent<CombatComponent>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        m_combat.IsSuicide = true;
        m_combat.DecreaseHealth(m_combat.MaxHealth, null, true, false, false);
    }
}
