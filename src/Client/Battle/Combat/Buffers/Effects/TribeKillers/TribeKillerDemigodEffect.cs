/// <summary>An effect that raises the damage dealt to characters of the demigod tribe.</summary>
public class TribeKillerDemigodEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDemigod;
}
