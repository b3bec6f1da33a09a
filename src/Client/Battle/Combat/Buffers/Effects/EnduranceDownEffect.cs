/// <summary>A debuff that lowers the character's endurance.</summary>
public class EnduranceDownEffect : BufferEffect
{
    public override ECategory Category => ECategory.EnduranceDown;

    public override bool IsBadStatus => true;
}
