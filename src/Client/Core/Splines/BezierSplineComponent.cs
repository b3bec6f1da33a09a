/*
 * Attaches a BezierSpline to an engine object: edits and control points pass straight through in
 * local coordinates, while GetPoint, GetVelocity and GetDirection convert what the spline
 * evaluates to world space.
 */
using Corvel.Mathmetics;
using Engine;

/// <summary>A Bezier spline in the object's local space, read in world space.</summary>
public class BezierSplineComponent : Component
{
    public BezierSpline spline = new();

    public bool Loop
    {
        get => spline.Loop;
        set => spline.Loop = value;
    }

    public int ControlPointCount => spline.ControlPointCount;

    public int CurveCount => spline.CurveCount;

    public Vector3 GetControlPoint(int index) => spline.GetControlPoint(index);

    public void SetControlPoint(int index, Vector3 point) => spline.SetControlPoint(index, point);

    public BezierControlPointMode GetControlPointMode(int index) => spline.GetControlPointMode(index);

    public void SetControlPointMode(int index, BezierControlPointMode mode) => spline.SetControlPointMode(index, mode);

    public void EnforceMode(int index) => spline.EnforceMode(index);

    public void AddCurve() => spline.AddCurve();

    public void Reset() => spline.Reset();

    public Vector3 GetPoint(float t) => transform.TransformPoint(spline.GetPoint(t));

    /// <summary>
    /// TransformPoint also adds the object's position, which a derivative must not carry;
    /// subtracting it leaves only rotation and scale applied. The speed is per local t of one
    /// curve, not per t of the whole path.
    /// </summary>
    public Vector3 GetVelocity(float t) => transform.TransformPoint(spline.GetFirstDerivative(t)) - transform.position;

    public Vector3 GetDirection(float t) => GetVelocity(t).normalized;
}
