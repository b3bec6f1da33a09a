/// <summary>An effect that lowers the resistance to slash attacks.</summary>
public class SubResistAttackCategorySlashEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategorySlash;
}
