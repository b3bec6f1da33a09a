/// <summary>An effect that raises the damage dealt to characters of the homunculus tribe.</summary>
public class TribeKillerHomunculusEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerHomunculus;
}
