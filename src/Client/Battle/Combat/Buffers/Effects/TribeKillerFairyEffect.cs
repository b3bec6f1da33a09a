/// <summary>An effect that raises the damage dealt to characters of the fairy tribe.</summary>
public class TribeKillerFairyEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerFairy;
}
