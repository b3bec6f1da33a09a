/// <summary>An effect that raises the damage dealt to characters of the bird tribe.</summary>
public class TribeKillerBirdEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerBird;
}
