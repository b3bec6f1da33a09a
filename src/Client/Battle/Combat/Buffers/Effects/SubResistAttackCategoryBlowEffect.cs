/// <summary>An effect that lowers the resistance to blow attacks.</summary>
public class SubResistAttackCategoryBlowEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackCategoryBlow;
}
