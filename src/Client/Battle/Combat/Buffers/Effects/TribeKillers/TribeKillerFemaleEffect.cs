/// <summary>An effect that raises the damage dealt to characters of the female tribe.</summary>
public class TribeKillerFemaleEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerFemale;
}
