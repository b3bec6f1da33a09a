/// <summary>An effect that lowers the resistance to wind attacks.</summary>
public class SubResistAttackElementWindEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementWind;
}
