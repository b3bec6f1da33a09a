/// <summary>An effect that raises the damage dealt to characters of the demon tribe.</summary>
public class TribeKillerDemonEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerDemon;
}
