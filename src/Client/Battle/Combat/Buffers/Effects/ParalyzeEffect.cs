/// <summary>The paralysis ailment.</summary>
public class ParalyzeEffect : BufferEffect
{
    /// <summary>
    /// SleepEffect passes this type to GetUpUnless when sleep ends.
    /// </summary>
    public override ECategory Category => ECategory.Paralyze;

    public override bool IsBadStatus => true;
}
