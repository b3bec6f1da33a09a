/// <summary>An enemy of a newly reached group came into the fight.</summary>
public partial struct BattleEnemyActivatedEvent
{
    public Enemy owner;
}
