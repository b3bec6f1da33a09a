/// <summary>An effect that raises the damage dealt to characters of the dragon tribe.</summary>
public class TribeKillerDragonEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDragon;
}
