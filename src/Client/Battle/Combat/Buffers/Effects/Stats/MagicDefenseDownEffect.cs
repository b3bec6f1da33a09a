/// <summary>A debuff that lowers the character's magic defence.</summary>
public class MagicDefenseDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.MagicDefenseDown;

    public override bool IsBadStatus => true;
}
