/// <summary>An effect that keeps the character's combo from timing out.</summary>
public class ComboTimeUnlimitedEffect : BufferEffect
{
    public override ECategory Category => ECategory.ComboTimeUnlimited;
}
