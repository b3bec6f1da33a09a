/*
 * Tests the two spline types and the interpolators. CatmullRomSpline passes through the points
 * added to it, while BezierSpline must first be Reset to get its starting curve and can then grow
 * with AddCurve. The Bezier tests use the joint at index 3, with its handles at 2 and 4, to check
 * that the rules tying handles to a joint hold after an edit.
 */
using Corvel.Mathematics;
using Corvel.Mathmetics;
using Engine;

namespace Client.Tests.Core;

public class SplineTests
{
    private static readonly Vector3 A = new(0f, 0f, 0f);
    private static readonly Vector3 B = new(4f, 2f, 0f);

    [Fact]
    public void ACatmullRomPathOfTwoPointsLeavesWithHalfTheChordAndArrivesAtRest()
    {
        var spline = new CatmullRomSpline();
        spline.Add(A);
        spline.Add(B);

        // The chord is (4, 2, 0), so the path leaves with (2, 1, 0).
        Assert.Equal(0.5f * (B - A), spline.GetFirstDerivative(0f));
        // Read just short of 1, because exactly 1 belongs to another segment and gives a different
        // slope.
        Assert.InRange(spline.GetFirstDerivative(0.9999f).magnitude, 0f, 0.01f);
        Assert.Equal(B, spline.GetPoint(1f));
        // At exactly 1 the path is read from a segment that starts at the last point.
        Assert.Equal(0.5f * (B - A), spline.GetFirstDerivative(1f));
    }

    [Fact]
    public void ACatmullRomPathOfOnePointStaysThere()
    {
        var spline = new CatmullRomSpline();
        spline.Add(B);

        Assert.Equal(B, spline.GetPoint(0.3f));
        Assert.Equal(B, spline.GetPoint(1f));
    }

    [Fact]
    public void ABezierSplineIsClampedAtBothEnds()
    {
        var spline = new BezierSpline();
        spline.Reset();

        Assert.Equal(1, spline.CurveCount);
        Assert.Equal(BezierControlPointMode.Free, spline.GetControlPointMode(0));
        Assert.Equal(new Vector3(4f, 0f, 0f), spline.GetPoint(1f));
        // Positions outside 0 to 1 are held at the nearer end: 7 gives the last point (4, 0, 0)
        // and -1 the first, (1, 0, 0).
        Assert.Equal(new Vector3(4f, 0f, 0f), spline.GetPoint(7f));
        Assert.Equal(new Vector3(1f, 0f, 0f), spline.GetPoint(-1f));
    }

    [Fact]
    public void MovingAJointCarriesItsHandles()
    {
        var spline = new BezierSpline();
        spline.Reset();
        spline.AddCurve();
        var offset = new Vector3(0f, 1f, 0f);
        // Vector3 is a value type, so these are copies that the move below can't change.
        var before = (spline.GetControlPoint(2), spline.GetControlPoint(4));

        spline.SetControlPoint(3, spline.GetControlPoint(3) + offset);

        Assert.Equal(
            (before.Item1 + offset, before.Item2 + offset),
            (spline.GetControlPoint(2), spline.GetControlPoint(4))
        );
    }

    [Fact]
    public void InALoopMovingTheFirstPointMovesTheLastToo()
    {
        var spline = new BezierSpline();
        spline.Reset();
        spline.AddCurve();
        // Closing the loop ties the first and last points together, so moving one has to move the
        // other or the path would open again.
        spline.Loop = true;

        spline.SetControlPoint(0, new Vector3(0f, 5f, 0f));

        Assert.Equal(new Vector3(0f, 5f, 0f), spline.GetControlPoint(spline.ControlPointCount - 1));
    }

    [Fact]
    public void AMirroredJointMirrorsTheOppositeHandle()
    {
        var spline = new BezierSpline();
        spline.Reset();
        spline.AddCurve();
        spline.SetControlPoint(2, new Vector3(3f, 1f, 0f));

        // The mode is set through handle 2 but applies to the whole joint. Handle 2 stays and the
        // other is reflected through the joint at (4, 0, 0): 2 * (4, 0, 0) - (3, 1, 0) = (5, -1,
        // 0).
        spline.SetControlPointMode(2, BezierControlPointMode.Mirrored);

        Assert.Equal(new Vector3(5f, -1f, 0f), spline.GetControlPoint(4));
    }

    [Fact]
    public void InterpolatorsAreLimitedToTheUnitRange()
    {
        var bezier = new BezierInterpolator(0.25f, 0.1f, 0.25f, 1f, 0.0001f);
        var linear = new LinearInterpolator();

        // Inputs outside 0 to 1 are limited first, so 3 gives the same as 1.
        Assert.Equal((0f, 1f, 1f), (bezier.Calc(0f), bezier.Calc(1f), bezier.Calc(3f)));
        Assert.Equal((0f, 1f), (linear.Calc(-0.5f), linear.Calc(2f)));
        // This curve rises early and is at about 0.8 by the halfway point. The wide range leaves
        // room for an approximate solution.
        Assert.InRange(bezier.Calc(0.5f), 0.7f, 0.9f);
    }
}
