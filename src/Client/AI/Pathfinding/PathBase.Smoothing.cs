/*
 * Turns a finished search into the points a walker follows. GeneratePath walks the parent links
 * back from the target and reverses them into nodePath; a short route is copied straight to path,
 * a longer one goes through ReduceCorners into funnelPath and then through SampleCurves into path.
 * The three lists are only appended to here, so ResetStatus must have emptied them when the search
 * began.
 */
using Engine;

namespace Corvel.AStarPathfinder;

public partial class PathBase<M, N>
{
    private const int CurveSamples = 10;

    /// <summary>Follows the parents back from the target; the start itself is not part of the route.</summary>
    private void GeneratePath()
    {
        // Only the search's start has no parent, so the loop ends there without adding it.
        for (var node = Target; node.Parent != null; node = node.Parent)
            nodePath.Add(node.owner);
        ReverseListNoHeapAlloc(nodePath);
        // ReduceCorners begins with the pair (1,2) and needs nodes beyond it, so routes of up to
        // three nodes skip smoothing.
        if (nodePath.Count > 3)
        {
            SmoothPath();
            return;
        }
        foreach (var node in nodePath)
            path.Add(node.Position);
    }

    private static void ReverseListNoHeapAlloc(List<N> list)
    {
        var count = list.Count;
        for (var i = 0; i < count / 2; i++)
            (list[i], list[count - 1 - i]) = (list[count - 1 - i], list[i]);
    }

    private void SmoothPath()
    {
        ReduceCorners();
        SampleCurves();
    }

    // The pair runs (1,2), (3,2), (3,4), (5,4)...: a corner is kept where the turn changes side or
    // the run from the anchor grows too long.
    private void ReduceCorners()
    {
        var c = nodePath.Count;
        if (!EnableFunnelPathSmoothing)
        {
            foreach (var node in nodePath)
                funnelPath.Add(node.Position);
            return;
        }
        int a = 0,
            i1 = 1,
            i2 = 2,
            last = 1,
            k = 0;
        var previous = Vector3.zero;
        while (last != c - 1)
        {
            var p0 = nodePath[a].Position;
            var normal = Vector3.Cross(nodePath[i1].Position - p0, nodePath[i2].Position - p0);
            // A zero previous means no turn is known yet, just after a new anchor or along an
            // exactly straight run, so any direction is accepted.
            var sameTurn = IsZero(previous) || Vector3.Dot(normal, previous) > 0f;
            // With a limit of 4 on a straight run from anchor 0, the pair (5,4) is the first to
            // fail: node 0 is kept and node 4 becomes the anchor.
            if (sameTurn && i1 - a <= MaxFunnelPathCount && i2 - a <= MaxFunnelPathCount)
            {
                previous = normal;
            }
            else
            {
                funnelPath.Add(p0);
                a = last;
                previous = Vector3.zero;
            }
            // Moving one side per pass raises last by exactly one, so the loop meets c - 1 and
            // neither index leaves the list.
            if (k % 2 == 0)
            {
                last = i2;
                i1 += 2;
            }
            else
            {
                last = i1;
                i2 += 2;
            }
            k += 1;
        }
        funnelPath.Add(nodePath[c - 1].Position);
    }

    private void SampleCurves()
    {
        var f = funnelPath.Count;
        if (!EnableBezierPathSmoothing || f < 3)
        {
            path.AddRange(funnelPath);
            return;
        }
        if (f == 3)
        {
            for (var j = 0; j < CurveSamples; j++)
                path.Add(Quadratic(funnelPath[0], funnelPath[1], funnelPath[2], j / (float)CurveSamples));
            path.Add(funnelPath[2]);
            return;
        }
        var i = 0;
        while (i < f - 2)
        {
            Vector3 p0,
                c1,
                c2,
                p3;
            if (i == 0)
            {
                (p0, c1, c2, p3) = (funnelPath[0], funnelPath[1], funnelPath[2], funnelPath[3]);
                i = 1;
            }
            else
            {
                p0 = funnelPath[i];
                // Mirroring the previous control point across the joint makes this curve leave in
                // the direction the last one arrived, avoiding a kink.
                c1 = 2f * funnelPath[i] - funnelPath[i - 1];
                c2 = funnelPath[i + 1];
                p3 = funnelPath[i + 2];
            }
            // Samples stop at t = 0.9, because the end point is added by the next curve or after
            // the loop.
            for (var j = 0; j < CurveSamples; j++)
                path.Add(Cubic(p0, c1, c2, p3, j / (float)CurveSamples));
            i += 2;
        }
        // Curves end at indices 3, 5, 7 and so on; with five points the first ends at 3, leaving 3
        // and 4 to add.
        if (f % 2 == 1)
            path.Add(funnelPath[f - 2]);
        path.Add(funnelPath[f - 1]);
    }

    private static bool IsZero(Vector3 v) => v.x == 0f && v.y == 0f && v.z == 0f;

    private static Vector3 Quadratic(Vector3 p0, Vector3 c, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * t * u * c + t * t * p2;
    }

    private static Vector3 Cubic(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * c1 + 3f * t * t * u * c2 + t * t * t * p3;
    }
}
