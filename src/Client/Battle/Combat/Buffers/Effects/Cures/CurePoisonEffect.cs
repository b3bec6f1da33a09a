/// <summary>Cures the poison ailment.</summary>
public class CurePoisonEffect : CureEffect<PoisonEffect>
{
    public override ECategory Category => ECategory.CurePoison;
}
