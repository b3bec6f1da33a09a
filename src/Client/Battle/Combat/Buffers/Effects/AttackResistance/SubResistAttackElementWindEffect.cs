/// <summary>An effect that lowers the resistance to wind attacks.</summary>
public class SubResistAttackElementWindEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementWind;

    public override bool IsBadStatus => true;
}
