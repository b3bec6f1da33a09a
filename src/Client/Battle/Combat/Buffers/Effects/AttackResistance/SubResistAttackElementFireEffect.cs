/// <summary>An effect that lowers the resistance to fire attacks.</summary>
public class SubResistAttackElementFireEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementFire;

    public override bool IsBadStatus => true;
}
