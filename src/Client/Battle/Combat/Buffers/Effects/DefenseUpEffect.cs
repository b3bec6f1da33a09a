/// <summary>An effect that raises the character's defence.</summary>
public class DefenseUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.DefenseUp;
}
