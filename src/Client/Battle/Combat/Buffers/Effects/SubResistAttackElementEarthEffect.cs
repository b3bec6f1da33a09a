/// <summary>An effect that lowers the resistance to earth attacks.</summary>
public class SubResistAttackElementEarthEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementEarth;
}
