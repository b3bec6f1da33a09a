/// <summary>An effect that raises the damage dealt to a character with the poison ailment.</summary>
public class PoisonKillerEffect : ValueEffect
{
    public override ECategory Category => ECategory.PoisonKiller;
}
