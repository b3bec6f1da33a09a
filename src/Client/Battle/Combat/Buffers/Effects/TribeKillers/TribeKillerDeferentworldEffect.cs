/// <summary>An effect that raises the damage dealt to characters of the deferentworld tribe.</summary>
public class TribeKillerDeferentworldEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDeferentworld;
}
