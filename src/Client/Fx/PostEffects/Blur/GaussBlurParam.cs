using Engine;

namespace Corvel.PostEffect;

/// <summary>A separable blur kernel: per tap (x offset, y offset, weight, 0) in texture coordinates.</summary>
public class GaussBlurParam
{
    public const int Capacity = 16;

    public int SampleCount;
    public Vector4[] Offset = new Vector4[Capacity];
}
