/// <summary>An effect that lowers the resistance to fire attacks.</summary>
public class SubResistAttackElementFireEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementFire;
}
