/// <summary>An effect that raises the damage dealt to characters of the gob tribe.</summary>
public class TribeKillerGobEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerGob;
}
