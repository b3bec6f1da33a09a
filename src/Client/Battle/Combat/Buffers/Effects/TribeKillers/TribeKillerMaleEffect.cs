/// <summary>An effect that raises the damage dealt to characters of the male tribe.</summary>
public class TribeKillerMaleEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerMale;
}
