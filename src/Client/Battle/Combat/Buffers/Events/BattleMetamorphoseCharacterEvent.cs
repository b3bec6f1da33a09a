/// <summary>Control passed from one form of a transforming pair to the other.</summary>
public partial struct BattleMetamorphoseCharacterEvent
{
    public Player before;
    public Player after;

    public BattleMetamorphoseCharacterEvent(Player before, Player after)
    {
        this.before = before;
        this.after = after;
    }
}
