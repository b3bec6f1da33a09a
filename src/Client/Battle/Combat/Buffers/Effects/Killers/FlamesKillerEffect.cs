/// <summary>An effect that raises the damage dealt to a character with the flames ailment.</summary>
public class FlamesKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.FlamesKiller;
}
