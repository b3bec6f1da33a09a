/// <summary>The burning ailment.</summary>
public class FlamesEffect : BufferEffect
{
    public override ECategory Category => ECategory.Flames;

    /// <summary>
    /// Constant, so a burn counts as harmful whatever its strength.
    /// </summary>
    public override bool IsBadStatus => true;
}
