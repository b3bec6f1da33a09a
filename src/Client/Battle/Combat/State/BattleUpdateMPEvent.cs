/// <summary>A character's mana changed.</summary>
public partial struct BattleUpdateMPEvent
{
    public CombatComponent receiver;

    public BattleUpdateMPEvent(CombatComponent receiver) => this.receiver = receiver;
}
