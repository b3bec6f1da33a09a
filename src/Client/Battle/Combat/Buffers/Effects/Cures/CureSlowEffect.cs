/// <summary>Cures the slowness ailment.</summary>
public class CureSlowEffect : CureEffect<SlowEffect>
{
    public override ECategory Category => ECategory.CureSlow;
}
