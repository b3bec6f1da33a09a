/// <summary>An effect that raises the resistance to gun attacks.</summary>
public class AddResistAttackCategoryGunEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackCategoryGun;
}
