/// <summary>An effect that lowers the chance of the flames ailment reaching the character.</summary>
public class ResistFlamesEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistFlames;
}
