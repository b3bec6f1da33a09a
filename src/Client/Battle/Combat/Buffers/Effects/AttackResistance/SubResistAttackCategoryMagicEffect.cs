/// <summary>An effect that lowers the resistance to magic attacks.</summary>
public class SubResistAttackCategoryMagicEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryMagic;

    public override bool IsBadStatus => true;
}
