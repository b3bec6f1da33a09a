/// <summary>Cures the paralysis ailment.</summary>
public class CureParalyzeEffect : CureEffect<ParalyzeEffect>
{
    public override ECategory Category => ECategory.CureParalyze;
}
