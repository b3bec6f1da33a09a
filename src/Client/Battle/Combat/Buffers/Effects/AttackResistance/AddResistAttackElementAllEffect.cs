/// <summary>An effect that raises the resistance to attacks of every element.</summary>
public class AddResistAttackElementAllEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementAll;
}
