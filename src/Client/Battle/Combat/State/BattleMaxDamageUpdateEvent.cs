public partial struct BattleMaxDamageUpdateEvent
{
    /// <summary>
    /// Taken as passed, with no range check; a default instance holds 0.
    /// </summary>
    public int damage;

    public BattleMaxDamageUpdateEvent(int damage) => this.damage = damage;
}
