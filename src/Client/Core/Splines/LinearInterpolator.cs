/// <summary>The progress itself, limited to 0..1.</summary>
public class LinearInterpolator : IInterpolator
{
    public float Calc(float t) =>
        t < 0f ? 0f
        : t > 1f ? 1f
        : t;
}
