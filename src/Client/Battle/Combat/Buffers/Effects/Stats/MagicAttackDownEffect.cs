/// <summary>A debuff that lowers the character's magic attack.</summary>
public class MagicAttackDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.MagicAttackDown;

    public override bool IsBadStatus => true;
}
