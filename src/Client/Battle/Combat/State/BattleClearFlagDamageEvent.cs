/// <summary>A character's damage reaction was cleared.</summary>
public partial struct BattleClearFlagDamageEvent
{
    public CombatComponent owner;

    public BattleClearFlagDamageEvent(CombatComponent owner) => this.owner = owner;
}
