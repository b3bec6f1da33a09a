/// <summary>An effect that raises the damage dealt to characters of the mollusc tribe.</summary>
public class TribeKillerMolluscEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerMollusc;
}
