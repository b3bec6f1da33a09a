/// <summary>An effect that raises the resistance to fire attacks.</summary>
public class AddResistAttackElementFireEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementFire;
}
