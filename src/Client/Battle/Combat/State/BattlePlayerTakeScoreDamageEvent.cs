public partial struct BattlePlayerTakeScoreDamageEvent
{
    /// <summary>
    /// Held by value, so changing one copy of the struct leaves others alone.
    /// </summary>
    public int damage;

    public BattlePlayerTakeScoreDamageEvent(int damage) => this.damage = damage;
}
