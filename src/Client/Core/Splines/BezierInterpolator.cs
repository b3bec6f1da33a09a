/// <summary>A cubic-Bezier timing curve from (0, 0) to (1, 1) through two control points.</summary>
public class BezierInterpolator : IInterpolator
{
    public BezierInterpolator(float p1x, float p1y, float p2x, float p2y, float epsilon)
    {
        Calculator = new UnitBezier(p1x, p1y, p2x, p2y);
        Epsilon = epsilon;
    }

    public readonly UnitBezier Calculator;

    /// <summary>
    /// Tolerance on x at which the solver stops, not on the returned y.
    /// </summary>
    public readonly float Epsilon;

    /// <summary>
    /// Only the input is limited; the result can leave 0..1 when p1y or p2y lies outside that
    /// range.
    /// </summary>
    public float Calc(float t) =>
        Calculator.solve(
            t < 0f ? 0f
                : t > 1f ? 1f
                : t,
            Epsilon
        );
}
