/// <summary>An effect that gives the character special-art points for each hit it lands.</summary>
public class AttackAddForcePointEffect : ValueEffect
{
    public override ECategory Category => ECategory.AttackAddForcePoint;
}
