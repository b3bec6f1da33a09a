/// <summary>An effect that lowers the resistance to blow attacks.</summary>
public class SubResistAttackCategoryBlowEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryBlow;

    public override bool IsBadStatus => true;
}
