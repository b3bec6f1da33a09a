/// <summary>Cures the confusion ailment.</summary>
public class CureConfusionEffect : CureEffect<ConfusionEffect>
{
    public override ECategory Category => ECategory.CureConfusion;
}
