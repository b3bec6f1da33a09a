/// <summary>An effect that lowers the resistance to light attacks.</summary>
public class SubResistAttackElementLightEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementLight;

    public override bool IsBadStatus => true;
}
