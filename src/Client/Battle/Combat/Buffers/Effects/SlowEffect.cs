/// <summary>The slow ailment.</summary>
public class SlowEffect : BufferEffect
{
    public override ECategory Category => ECategory.Slow;

    /// <summary>
    /// Slow counts as a bad status, just as sleep does.
    /// </summary>
    public override bool IsBadStatus => true;
}
