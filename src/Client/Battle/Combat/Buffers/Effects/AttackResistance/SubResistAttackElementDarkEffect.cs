/// <summary>An effect that lowers the resistance to dark attacks.</summary>
public class SubResistAttackElementDarkEffect : ValueEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementDark;

    public override bool IsBadStatus => true;
}
