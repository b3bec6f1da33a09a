/// <summary>An effect that raises the damage dealt to characters of the undead tribe.</summary>
public class TribeKillerUndeadEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerUndead;
}
