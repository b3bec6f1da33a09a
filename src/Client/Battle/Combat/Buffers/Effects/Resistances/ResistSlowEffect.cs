/// <summary>An effect that lowers the chance of the slow ailment reaching the character.</summary>
public class ResistSlowEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistSlow;
}
