/// <summary>An effect that reduces the damage the character takes.</summary>
public class DamageReduceEffect : BufferEffect
{
    public override ECategory Category => ECategory.DamageReduce;
}
