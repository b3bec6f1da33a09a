/// <summary>An effect that raises the damage dealt to characters of the none tribe.</summary>
public class TribeKillerNoneEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerNone;
}
