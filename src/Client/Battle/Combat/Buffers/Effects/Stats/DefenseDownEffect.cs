/// <summary>A debuff that lowers the character's defence.</summary>
public class DefenseDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.DefenseDown;

    public override bool IsBadStatus => true;
}
