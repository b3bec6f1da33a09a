/// <summary>An effect that raises the damage dealt to characters of the arthropod tribe.</summary>
public class TribeKillerArthropodEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerArthropod;
}
