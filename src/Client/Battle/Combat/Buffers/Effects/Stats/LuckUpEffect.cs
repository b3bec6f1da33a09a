/// <summary>An effect that raises the character's luck.</summary>
public class LuckUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.LuckUp;
}
