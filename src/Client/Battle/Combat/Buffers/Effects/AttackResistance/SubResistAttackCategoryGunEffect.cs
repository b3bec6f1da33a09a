/// <summary>An effect that lowers the resistance to gun attacks.</summary>
public class SubResistAttackCategoryGunEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryGun;

    public override bool IsBadStatus => true;
}
