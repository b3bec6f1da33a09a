/// <summary>An effect that raises the damage dealt to characters of the chaos tribe.</summary>
public class TribeKillerChaosEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerChaos;
}
