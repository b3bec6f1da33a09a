/// <summary>The polynomial form of a timing curve; x is solved for t by Newton steps, then by bisection.</summary>
public class UnitBezier
{
    private const int NewtonSteps = 8;
    private const float FlatSlope = 0.000001f;

    // More halvings than a float has bits: with a tolerance finer than the curve's precision the interval
    // stops shrinking, and the last estimate is the answer.
    private const int MaxHalvings = 160;

    public readonly float ax;
    public readonly float bx;
    public readonly float cx;
    public readonly float ay;
    public readonly float by;
    public readonly float cy;

    public UnitBezier(float p1x, float p1y, float p2x, float p2y)
    {
        cx = 3f * p1x;
        bx = 3f * (p2x - p1x) - cx;
        ax = 1f - cx - bx;
        cy = 3f * p1y;
        by = 3f * (p2y - p1y) - cy;
        ay = 1f - cy - by;
    }

    public float sampleCurveX(float t) => ((ax * t + bx) * t + cx) * t;

    public float sampleCurveY(float t) => ((ay * t + by) * t + cy) * t;

    public float sampleCurveDerivativeX(float t) => (3f * ax * t + 2f * bx) * t + cx;

    public float solveCurveX(float x, float epsilon)
    {
        var t = x;
        for (var i = 0; i < NewtonSteps; i++)
        {
            var error = sampleCurveX(t) - x;
            if (MathF.Abs(error) < epsilon)
            {
                return t;
            }
            var slope = sampleCurveDerivativeX(t);
            if (MathF.Abs(slope) < FlatSlope)
            {
                break;
            }
            t -= error / slope;
        }
        if (x < 0f)
        {
            return 0f;
        }
        if (x > 1f)
        {
            return 1f;
        }
        var t0 = 0f;
        var t1 = 1f;
        t = x;
        for (var halving = 0; t0 < t1 && halving < MaxHalvings; halving++)
        {
            var sample = sampleCurveX(t);
            if (MathF.Abs(sample - x) < epsilon)
            {
                return t;
            }
            if (sample < x)
            {
                t0 = t;
            }
            else
            {
                t1 = t;
            }
            t = t0 + (t1 - t0) * 0.5f;
        }
        return t;
    }

    public float solve(float x, float epsilon) => sampleCurveY(solveCurveX(x, epsilon));
}
