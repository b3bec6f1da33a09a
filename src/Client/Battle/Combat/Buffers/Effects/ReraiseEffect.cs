/// <summary>Filed under its own category; its behaviour comes with its family.</summary>
public class ReraiseEffect : BufferEffect
{
    public override ECategory Category => ECategory.Reraise;
}
