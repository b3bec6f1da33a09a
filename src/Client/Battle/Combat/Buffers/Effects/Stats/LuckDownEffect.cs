/// <summary>A debuff that lowers the character's luck.</summary>
public class LuckDownEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.LuckDown;

    public override bool IsBadStatus => true;
}
