/// <summary>An effect that lowers the chance of the sleep ailment reaching the character.</summary>
public class ResistSleepEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistSleep;
}
