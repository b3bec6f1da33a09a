/// <summary>Filed under its own category; its behaviour comes with its family.</summary>
public class MetamorphoseAfterEffect : BufferEffect
{
    public override ECategory Category => ECategory.MetamorphoseAfter;
}
