/// <summary>An effect that lowers the resistance to gun attacks.</summary>
public class SubResistAttackCategoryGunEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryGun;
}
