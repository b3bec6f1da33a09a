/// <summary>A debuff that lowers the character's magic defence.</summary>
public class MagicDefenseDownEffect : BufferEffect
{
    public override ECategory Category => ECategory.MagicDefenseDown;

    public override bool IsBadStatus => true;
}
