/// <summary>An effect that raises the damage dealt to characters of the demihuman tribe.</summary>
public class TribeKillerDemihumanEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDemihuman;
}
