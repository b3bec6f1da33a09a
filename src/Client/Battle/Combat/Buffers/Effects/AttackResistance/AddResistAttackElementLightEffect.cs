/// <summary>An effect that raises the resistance to light attacks.</summary>
public class AddResistAttackElementLightEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementLight;
}
