/// <summary>An effect that raises every stat of the character at once.</summary>
public class AllStatusUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.AllStatusUp;
}
