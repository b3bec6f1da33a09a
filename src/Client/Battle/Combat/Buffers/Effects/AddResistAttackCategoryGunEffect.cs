/// <summary>An effect that raises the resistance to gun attacks.</summary>
public class AddResistAttackCategoryGunEffect : BufferEffect
{
    public override ECategory Category => ECategory.AddResistAttackCategoryGun;
}
