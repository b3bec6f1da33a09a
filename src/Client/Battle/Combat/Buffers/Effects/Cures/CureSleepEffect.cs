/// <summary>Cures the sleep ailment.</summary>
public class CureSleepEffect : CureEffect<SleepEffect>
{
    public override ECategory Category => ECategory.CureSleep;
}
