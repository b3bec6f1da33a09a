/// <summary>The sleep ailment; a hit after its wake guard ends it.</summary>
public class SleepEffect : BufferEffect
{
    public override ECategory Category => ECategory.Sleep;

    public override bool IsBadStatus => true;
}
