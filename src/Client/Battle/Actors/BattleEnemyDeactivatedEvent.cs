/// <summary>An enemy died for good.</summary>
public partial struct BattleEnemyDeactivatedEvent
{
    public Enemy owner;

    public BattleEnemyDeactivatedEvent(Enemy owner) => this.owner = owner;
}
