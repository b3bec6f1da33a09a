/// <summary>A debuff that lowers the character's endurance.</summary>
public class EnduranceDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.EnduranceDown;

    public override bool IsBadStatus => true;
}
