/// <summary>An effect that raises the damage dealt to characters of the plant tribe.</summary>
public class TribeKillerPlantEffect : ValueEffect
{
    public override ECategory Category => ECategory.TribeKillerPlant;
}
