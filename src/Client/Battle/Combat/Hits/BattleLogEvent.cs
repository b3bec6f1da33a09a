/// <summary>One line of the battle log; buff lines carry the buff's icon and category.</summary>
public partial struct BattleLogEvent
{
    public string name;
    public string message;
    public Nemor.ViewModel.Battle.BufferEffect effect;
    public BufferEffect.ECategory category;
    public bool isCharacterBuffer;
    public bool isPlayerBuffer;
    public bool isSupporterBuffer;
}
