/// <summary>An effect that raises the character's move speed.</summary>
public class MoveSpeedUpEffect : BufferEffect
{
    public override ECategory Category => ECategory.MoveSpeedUp;
}
