/// <summary>An effect that raises the resistance to fire attacks.</summary>
public class AddResistAttackElementFireEffect : BufferEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementFire;
}
