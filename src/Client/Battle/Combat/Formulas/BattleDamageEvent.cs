/// <summary>A damage or heal number to show.</summary>
public partial struct BattleDamageEvent
{
    public BattleCalculator.DispDamageContainer container;

    public BattleDamageEvent(BattleCalculator.DispDamageContainer container) => this.container = container;
}
