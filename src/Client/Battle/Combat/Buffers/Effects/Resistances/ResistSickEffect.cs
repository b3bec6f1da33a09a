/// <summary>An effect that lowers the chance of the sick ailment reaching the character.</summary>
public class ResistSickEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistSick;
}
