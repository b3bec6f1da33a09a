/// <summary>An effect that raises the special-art points the character gains.</summary>
public class ForcePointHealUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.ForcePointHealUp;
}
