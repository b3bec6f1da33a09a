/// <summary>An effect that raises the damage dealt to characters of the amamphibia tribe.</summary>
public class TribeKillerAmamphibiaEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerAmamphibia;
}
