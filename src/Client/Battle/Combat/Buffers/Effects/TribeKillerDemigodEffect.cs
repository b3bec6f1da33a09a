/// <summary>An effect that raises the damage dealt to characters of the demigod tribe.</summary>
public class TribeKillerDemigodEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerDemigod;
}
