/// <summary>A character's health changed.</summary>
public partial struct BattleUpdateHPEvent
{
    /// <summary>
    /// Held by reference and sent without an amount, so health read through it is the current
    /// value.
    /// </summary>
    public CombatComponent receiver;
    public bool isHeal;

    public BattleUpdateHPEvent(CombatComponent receiver, bool isHeal)
    {
        this.receiver = receiver;
        this.isHeal = isHeal;
    }
}
