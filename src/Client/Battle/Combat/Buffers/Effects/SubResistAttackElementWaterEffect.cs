/// <summary>An effect that lowers the resistance to water attacks.</summary>
public class SubResistAttackElementWaterEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementWater;
}
