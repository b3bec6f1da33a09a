/// <summary>An effect that lowers the chance of the paralyze ailment reaching the character.</summary>
public class ResistParalyzeEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistParalyze;
}
