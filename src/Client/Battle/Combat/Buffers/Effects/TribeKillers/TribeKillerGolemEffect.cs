/// <summary>An effect that raises the damage dealt to characters of the golem tribe.</summary>
public class TribeKillerGolemEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerGolem;
}
