/// <summary>An effect that reduces the damage the character takes.</summary>
public class DamageReduceEffect : ValueEffect
{
    public override ECategory Category => ECategory.DamageReduce;
}
