/// <summary>An effect that lowers the resistance to light attacks.</summary>
public class SubResistAttackElementLightEffect : BufferEffect
{
    public override ECategory Category => ECategory.SubResistAttackElementLight;
}
