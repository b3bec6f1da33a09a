/// <summary>An effect that raises the resistance to water attacks.</summary>
public class AddResistAttackElementWaterEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementWater;
}
