/// <summary>An effect that returns part of a hit's damage to the attacker as health.</summary>
public class DrainLifeEffect : BufferEffect
{
    public override ECategory Category => ECategory.DrainLife;
}
