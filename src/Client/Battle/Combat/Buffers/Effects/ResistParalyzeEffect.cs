/// <summary>An effect that lowers the chance of the paralyze ailment reaching the character.</summary>
public class ResistParalyzeEffect : BufferEffect
{
    public override ECategory Category => ECategory.ResistParalyze;
}
