/// <summary>An effect that raises the damage dealt to characters of the arthropod tribe.</summary>
public class TribeKillerArthropodEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerArthropod;
}
