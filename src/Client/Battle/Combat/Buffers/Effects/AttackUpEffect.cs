/// <summary>An effect that raises the character's attack.</summary>
public class AttackUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.AttackUp;
}
