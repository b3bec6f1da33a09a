/// <summary>An effect that raises the damage dealt to characters of the human tribe.</summary>
public class TribeKillerHumanEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerHuman;
}
