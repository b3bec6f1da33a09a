/// <summary>An effect that raises the damage dealt to characters of the asmodian tribe.</summary>
public class TribeKillerAsmodianEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerAsmodian;
}
