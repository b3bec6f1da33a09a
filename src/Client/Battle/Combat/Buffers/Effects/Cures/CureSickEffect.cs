/// <summary>Cures the sickness ailment.</summary>
public class CureSickEffect : CureEffect<SickEffect>
{
    public override ECategory Category => ECategory.CureSick;
}
