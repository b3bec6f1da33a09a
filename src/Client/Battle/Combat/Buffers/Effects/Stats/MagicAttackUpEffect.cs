/// <summary>An effect that raises the character's magic attack.</summary>
public class MagicAttackUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.MagicAttackUp;
}
