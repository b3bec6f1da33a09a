using Engine;

namespace Corvel.Mathematics;

/// <summary>
/// A path through a list of points. At the ends the missing neighbour is the segment's own point, so the
/// path leaves the first point and arrives at the last one with the tangent that gives.
/// </summary>
[Serializable]
public class CatmullRomSpline
{
    public List<Vector3> points = [];

    public int CurveCount => (points.Count - 1) / 3;

    public int ControlPointCount => points.Count;

    public Vector3 this[int index]
    {
        get => points[index];
        set => points[index] = value;
    }

    public void Add(Vector3 point) => points.Add(point);

    public void Clear() => points.Clear();

    public Vector3 Last() => points[^1];

    public Vector3 GetPoint(float t) => Evaluate(t, CatmullRom.GetPoint);

    public Vector3 GetFirstDerivative(float t) => Evaluate(t, CatmullRom.GetFirstDerivative);

    private Vector3 Evaluate(float t, Func<Vector3, Vector3, Vector3, Vector3, float, Vector3> segment)
    {
        var n = points.Count;
        if (n == 0)
        {
            return Vector3.zero;
        }
        var s = (n - 1) * t;
        var i = (int)s;
        var local = s - i;
        var p0 = points[i == 0 ? 0 : i - 1];
        var p1 = points[i];
        var p2 = i <= n - 2 ? points[i + 1] : points[i];
        // At the last segment this is the segment's own start point: the path ends with that tangent.
        var p3 = i <= n - 3 ? points[i + 2] : points[i];
        return segment(p0, p1, p2, p3, local);
    }
}
