/// <summary>An effect that raises the resistance to earth attacks.</summary>
public class AddResistAttackElementEarthEffect : ValueEffect
{
    public override ECategory Category => ECategory.AddResistAttackElementEarth;
}
