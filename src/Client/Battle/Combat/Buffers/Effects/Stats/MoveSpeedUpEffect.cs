/// <summary>An effect that raises the character's move speed.</summary>
public class MoveSpeedUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.MoveSpeedUp;
}
