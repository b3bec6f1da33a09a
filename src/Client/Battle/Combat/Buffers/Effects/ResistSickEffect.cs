/// <summary>An effect that lowers the chance of the sick ailment reaching the character.</summary>
public class ResistSickEffect : BufferEffect
{
    public override ECategory Category => ECategory.ResistSick;
}
