/// <summary>An effect that raises the resistance to slash attacks.</summary>
public class AddResistAttackCategorySlashEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackCategorySlash;
}
