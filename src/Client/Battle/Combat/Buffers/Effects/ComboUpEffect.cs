/// <summary>An effect that adds hits to the character's combo count.</summary>
public class ComboUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.ComboUp;
}
