/*
 * Stores a path as flat lists in which n curves take 3n + 1 points and n + 1 modes. Edits through
 * SetControlPoint, SetControlPointMode and AddCurve finish with EnforceMode, which makes opposite
 * handles agree with their joint's mode. Reads go through Evaluate, which turns a t over the whole
 * path into one curve and a local t for Bezier. The lists start empty, so Reset or loaded data
 * must supply a first curve before AddCurve or a read.
 */
using Corvel.Mathematics;
using Engine;

namespace Corvel.Mathmetics;

/// <summary>
/// A chain of cubic Bezier curves. Joints sit at indices 0, 3, 6, ...; the points beside a joint are its
/// handles, and each joint has a mode that keeps its handles free, aligned or mirrored.
/// </summary>
[Serializable]
public class BezierSpline
{
    public List<BezierControlPointMode> modes = [];
    public List<Vector3> points = [];
    public bool loop;

    /// <summary>Setting the flag stores it only; it takes effect on later edits.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public int ControlPointCount => points.Count;

    public int CurveCount => (points.Count - 1) / 3;

    public Vector3 GetControlPoint(int index) => points[index];

    /// <summary>
    /// Adding 1 groups a joint with its handles: indices 2, 3 and 4 all give mode 1.
    /// </summary>
    public BezierControlPointMode GetControlPointMode(int index) => modes[(index + 1) / 3];

    public Vector3 GetPoint(float t) => Evaluate(t, Bezier.GetPoint);

    public Vector3 GetFirstDerivative(float t) => Evaluate(t, Bezier.GetFirstDerivative);

    /// <summary>Moves a point; moving a joint carries its handles along.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            // Runs before the point is stored, because the offset is taken from its old position.
            MoveHandles(index, point - points[index], point);
        }
        points[index] = point;
        EnforceMode(index);
    }

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        var joint = (index + 1) / 3;
        modes[joint] = mode;
        // On a loop the first and last joints are one, so both ends must hold the same mode.
        if (loop)
        {
            if (joint == 0)
            {
                modes[^1] = mode;
            }
            else if (joint == modes.Count - 1)
            {
                modes[0] = mode;
            }
        }
        EnforceMode(index);
    }

    /// <summary>Sets the handle opposite to <paramref name="index"/> from the fixed one by the joint's mode.</summary>
    public void EnforceMode(int index)
    {
        var joint = (index + 1) / 3;
        var mode = modes[joint];
        // The end joints of an open spline have a single handle, so there is no opposite one to
        // set.
        if (mode == BezierControlPointMode.Free || !loop && (joint == 0 || joint == modes.Count - 1))
        {
            return;
        }
        var middle = joint * 3;
        int fixedIndex;
        int enforcedIndex;
        // An edited handle stays where it was put and the opposite one follows; for the joint
        // itself, the handle before it is kept.
        if (index <= middle)
        {
            fixedIndex = Wrap(middle - 1);
            enforcedIndex = Wrap(middle + 1);
        }
        else
        {
            fixedIndex = Wrap(middle + 1);
            enforcedIndex = Wrap(middle - 1);
        }
        var joinPoint = points[middle];
        var tangent = joinPoint - points[fixedIndex];
        if (mode == BezierControlPointMode.Aligned)
        {
            // Aligned keeps the enforced handle's own length: with the joint at x = 3, the fixed
            // handle at 2 and the enforced one at distance 2, it lands at 5, where Mirrored gives
            // 4.
            tangent = tangent.normalized * Vector3.Distance(joinPoint, points[enforcedIndex]);
        }
        points[enforcedIndex] = joinPoint + tangent;
    }

    public void AddCurve()
    {
        var point = points[^1];
        point.x += 1f;
        points.Add(point);
        point.x += 1f;
        points.Add(point);
        point.x += 1f;
        points.Add(point);
        modes.Add(modes[^1]);
        // The old last joint now has a curve on both sides: growing from 4 to 7 points gives index
        // 3, so handle 4 is set from handle 2.
        EnforceMode(points.Count - 4);
        if (loop)
        {
            points[^1] = points[0];
            modes[^1] = modes[0];
            EnforceMode(0);
        }
    }

    public void Reset()
    {
        points = [new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(4f, 0f, 0f)];
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    /// <summary>
    /// Skips the duplicated end point of a loop: -1 becomes the handle before the last point, and
    /// Count becomes 1.
    /// </summary>
    private int Wrap(int index)
    {
        if (index < 0)
        {
            return points.Count - 2;
        }
        return index >= points.Count ? 1 : index;
    }

    private void MoveHandles(int index, Vector3 delta, Vector3 point)
    {
        var count = points.Count;
        if (!loop)
        {
            if (index > 0)
            {
                points[index - 1] += delta;
            }
            if (index + 1 < count)
            {
                points[index + 1] += delta;
            }
            return;
        }
        if (index == 0)
        {
            points[1] += delta;
            points[count - 2] += delta;
            points[count - 1] = point;
        }
        else if (index == count - 1)
        {
            points[0] = point;
            points[1] += delta;
            points[index - 1] += delta;
        }
        else
        {
            points[index - 1] += delta;
            points[index + 1] += delta;
        }
    }

    private Vector3 Evaluate(float t, Func<Vector3, Vector3, Vector3, Vector3, float, Vector3> curve)
    {
        int start;
        // Handled apart because scaling t = 1 would select a curve starting at the last point,
        // with no points after it.
        if (t >= 1f)
        {
            t = 1f;
            start = points.Count - 4;
        }
        else
        {
            // With 7 points, t = 0.75 scales to 1.5, which gives curve 1, start 3 and local t 0.5.
            t = Mathf.Clamp01(t) * CurveCount;
            var i = (int)t;
            t -= i;
            start = i * 3;
        }
        return curve(points[start], points[start + 1], points[start + 2], points[start + 3], t);
    }
}
