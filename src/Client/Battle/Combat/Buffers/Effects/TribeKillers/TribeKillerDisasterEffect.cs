/// <summary>An effect that raises the damage dealt to characters of the disaster tribe.</summary>
public class TribeKillerDisasterEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDisaster;
}
