/// <summary>An effect that lowers the resistance to slash attacks.</summary>
public class SubResistAttackCategorySlashEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategorySlash;

    public override bool IsBadStatus => true;
}
