/// <summary>An effect that raises the resistance to wind attacks.</summary>
public class AddResistAttackElementWindEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementWind;
}
