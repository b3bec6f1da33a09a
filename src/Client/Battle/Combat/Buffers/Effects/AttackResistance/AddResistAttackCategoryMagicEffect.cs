/// <summary>An effect that raises the resistance to magic attacks.</summary>
public class AddResistAttackCategoryMagicEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackCategoryMagic;
}
