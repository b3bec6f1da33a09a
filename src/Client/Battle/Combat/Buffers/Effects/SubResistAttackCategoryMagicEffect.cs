/// <summary>An effect that lowers the resistance to magic attacks.</summary>
public class SubResistAttackCategoryMagicEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryMagic;
}
