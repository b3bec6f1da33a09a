/// <summary>An effect that raises the damage dealt to characters of the fairy tribe.</summary>
public class TribeKillerFairyEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerFairy;
}
