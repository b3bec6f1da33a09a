/// <summary>An effect that raises the character's heals.</summary>
public class HealUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.HealUp;
}
