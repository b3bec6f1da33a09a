/// <summary>An effect that raises the damage dealt to characters of the reptile tribe.</summary>
public class TribeKillerReptileEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerReptile;
}
