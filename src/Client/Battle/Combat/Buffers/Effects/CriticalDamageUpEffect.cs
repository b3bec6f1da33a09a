/// <summary>An effect that raises the character's critical damage.</summary>
public class CriticalDamageUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.CriticalDamageUp;
}
