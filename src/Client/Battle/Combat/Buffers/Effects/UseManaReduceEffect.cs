/// <summary>An effect that lowers the mana the character's skills cost.</summary>
public class UseManaReduceEffect : BufferEffect
{
    public override ECategory Category => ECategory.UseManaReduce;
}
