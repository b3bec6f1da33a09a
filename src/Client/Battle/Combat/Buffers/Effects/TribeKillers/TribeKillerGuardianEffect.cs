/// <summary>An effect that raises the damage dealt to characters of the guardian tribe.</summary>
public class TribeKillerGuardianEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerGuardian;
}
