/// <summary>An effect that raises the damage dealt to characters of the homunculus tribe.</summary>
public class TribeKillerHomunculusEffect : BufferEffect
{
    public override ECategory Category => ECategory.TribeKillerHomunculus;
}
