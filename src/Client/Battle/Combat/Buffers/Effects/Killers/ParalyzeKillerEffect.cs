/// <summary>An effect that raises the damage dealt to a character with the paralyze ailment.</summary>
public class ParalyzeKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.ParalyzeKiller;
}
