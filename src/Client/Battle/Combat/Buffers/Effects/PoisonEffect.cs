/// <summary>The poison ailment.</summary>
public class PoisonEffect : BufferEffect
{
    /// <summary>
    /// CurePoisonEffect cancels this ailment by its type, not by category.
    /// </summary>
    public override ECategory Category => ECategory.Poison;

    public override bool IsBadStatus => true;
}
