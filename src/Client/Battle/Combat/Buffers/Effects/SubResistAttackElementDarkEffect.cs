/// <summary>An effect that lowers the resistance to dark attacks.</summary>
public class SubResistAttackElementDarkEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementDark;
}
