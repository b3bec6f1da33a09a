/// <summary>An effect that raises the damage dealt to a character with the sleep ailment.</summary>
public class SleepKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.SleepKiller;
}
