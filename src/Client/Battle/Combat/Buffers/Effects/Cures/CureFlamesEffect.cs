/// <summary>Cures the burn ailment.</summary>
public class CureFlamesEffect : CureEffect<FlamesEffect>
{
    public override ECategory Category => ECategory.CureFlames;
}
