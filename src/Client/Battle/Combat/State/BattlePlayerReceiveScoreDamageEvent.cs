public partial struct BattlePlayerReceiveScoreDamageEvent
{
    public int damage;

    /// <summary>
    /// Zero and negative amounts pass through unchanged, since nothing is clamped here.
    /// </summary>
    public BattlePlayerReceiveScoreDamageEvent(int damage) => this.damage = damage;
}
