/// <summary>An effect that lowers the resistance to earth attacks.</summary>
public class SubResistAttackElementEarthEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementEarth;

    public override bool IsBadStatus => true;
}
