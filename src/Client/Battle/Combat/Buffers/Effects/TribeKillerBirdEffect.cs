/// <summary>An effect that raises the damage dealt to characters of the bird tribe.</summary>
public class TribeKillerBirdEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerBird;
}
