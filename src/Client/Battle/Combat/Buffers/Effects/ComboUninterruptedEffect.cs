/// <summary>An effect that keeps the character's combo through damage taken.</summary>
public class ComboUninterruptedEffect : BufferEffect
{
    public override ECategory Category => ECategory.ComboUninterrupted;
}
