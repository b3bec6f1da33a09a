/// <summary>An effect that lowers the mana the character's skills cost.</summary>
public class UseManaReduceEffect : ValueEffect
{
    public override ECategory Category => ECategory.UseManaReduce;
}
