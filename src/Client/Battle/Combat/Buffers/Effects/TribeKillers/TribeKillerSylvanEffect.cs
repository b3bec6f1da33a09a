/// <summary>An effect that raises the damage dealt to characters of the sylvan tribe.</summary>
public class TribeKillerSylvanEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerSylvan;
}
