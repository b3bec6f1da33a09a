/// <summary>An effect that raises the damage dealt to characters of the human tribe.</summary>
public class TribeKillerHumanEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerHuman;
}
