using Corvel.Mathematics;
using Engine;

/// <summary>A Catmull-Rom path in the object's local space, read in world space.</summary>
public class CatmullRomSplineComponent : Component
{
    public CatmullRomSpline spline = new();

    public int CurveCount => spline.CurveCount;

    public int ControlPointCount => spline.ControlPointCount;

    /// <summary>Appends the last point moved one unit along x.</summary>
    public void AddCurve()
    {
        var point = spline.Last();
        point.x += 1f;
        spline.Add(point);
    }

    public Vector3 GetPoint(float t) => transform.TransformPoint(spline.GetPoint(t));

    public Vector3 GetVelocity(float t) => transform.TransformPoint(spline.GetFirstDerivative(t)) - transform.position;

    public Vector3 GetDirection(float t) => GetVelocity(t).normalized;

    public void Reset()
    {
        spline.Clear();
        spline.Add(new Vector3(0f, 0f, 0f));
        spline.Add(new Vector3(1f, 0f, 0f));
    }

    public Vector3 Get(int index) => spline[index];

    public void Set(int index, Vector3 value) => spline[index] = value;
}
