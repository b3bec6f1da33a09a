/// <summary>An effect that raises the character's defence.</summary>
public class DefenseUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.DefenseUp;
}
