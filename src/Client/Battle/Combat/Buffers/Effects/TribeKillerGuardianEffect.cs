/// <summary>An effect that raises the damage dealt to characters of the guardian tribe.</summary>
public class TribeKillerGuardianEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerGuardian;
}
