/// <summary>An effect that shortens the character's charge time.</summary>
public class ChargeTimeReduceEffect : ValueEffect
{
    public override ECategory Category => ECategory.ChargeTimeReduce;

    protected override bool LogsMigrate => false;
}
