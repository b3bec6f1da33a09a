/// <summary>An effect that lowers the resistance to water attacks.</summary>
public class SubResistAttackElementWaterEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementWater;

    public override bool IsBadStatus => true;
}
