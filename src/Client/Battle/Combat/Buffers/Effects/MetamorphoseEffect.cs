/// <summary>Filed under its own category; its behaviour comes with its family.</summary>
public class MetamorphoseEffect : BufferEffect
{
    public override ECategory Category => ECategory.Metamorphose;
}
