/// <summary>An effect that raises the character's magic attack.</summary>
public class MagicAttackUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.MagicAttackUp;
}
