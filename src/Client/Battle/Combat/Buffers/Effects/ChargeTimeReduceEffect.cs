/// <summary>An effect that shortens the character's charge time.</summary>
public class ChargeTimeReduceEffect : BufferEffect
{
    public override ECategory Category => ECategory.ChargeTimeReduce;
}
