/// <summary>An effect that raises the character's critical damage.</summary>
public class CriticalDamageUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.CriticalDamageUp;
}
