/// <summary>The sickness ailment.</summary>
public class SickEffect : BufferEffect
{
    public override ECategory Category => ECategory.Sick;

    /// <summary>
    /// Constant, so sickness counts as harmful whoever holds it.
    /// </summary>
    public override bool IsBadStatus => true;
}
