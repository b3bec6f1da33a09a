/// <summary>The controlled player's combo count rose; <see cref="isComboUp"/> when a buff added more than one.</summary>
public partial struct BattleComboCountEvent
{
    public int hitCount;
    public bool isComboUp;

    public BattleComboCountEvent(int hitCount, bool isComboUp)
    {
        this.hitCount = hitCount;
        this.isComboUp = isComboUp;
    }
}
