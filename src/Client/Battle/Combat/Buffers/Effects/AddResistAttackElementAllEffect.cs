/// <summary>An effect that raises the resistance to attacks of every element.</summary>
public class AddResistAttackElementAllEffect : BufferEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementAll;
}
