/// <summary>An effect that raises the damage dealt to a character with the slow ailment.</summary>
public class SlowKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.SlowKiller;
}
