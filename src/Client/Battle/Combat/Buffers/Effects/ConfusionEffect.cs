/// <summary>The confusion ailment.</summary>
public class ConfusionEffect : BufferEffect
{
    public override ECategory Category => ECategory.Confusion;

    /// <summary>
    /// The class adds only this flag and its category, no behaviour.
    /// </summary>
    public override bool IsBadStatus => true;
}
