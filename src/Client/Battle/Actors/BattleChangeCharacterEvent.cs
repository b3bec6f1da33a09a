/// <summary>The controlled character changed from <see cref="current"/> to <see cref="target"/>.</summary>
public partial struct BattleChangeCharacterEvent
{
    public BasicCharacter current;
    public BasicCharacter target;

    public BattleChangeCharacterEvent(BasicCharacter current, BasicCharacter target)
    {
        this.current = current;
        this.target = target;
    }
}
