/// <summary>A debuff that lowers the character's attack.</summary>
public class AttackDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.AttackDown;

    public override bool IsBadStatus => true;
}
