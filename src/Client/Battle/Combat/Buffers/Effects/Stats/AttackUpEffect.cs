/// <summary>An effect that raises the character's attack.</summary>
public class AttackUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.AttackUp;
}
