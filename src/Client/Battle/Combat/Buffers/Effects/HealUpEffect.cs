/// <summary>An effect that raises the character's heals.</summary>
public class HealUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.HealUp;
}
