/// <summary>An effect that raises the resistance to blow attacks.</summary>
public class AddResistAttackCategoryBlowEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackCategoryBlow;
}
