namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point, from what the canvases drew last: topmost first, by canvas sorting
/// order and then drawing order. A graphic whose placement cannot be inverted (a zero scale) is never hit; a
/// negative scale mirrors it and it is hit where it is drawn.
/// </summary>
public static class UIRaycaster
{
    const float EdgeOnTolerance = 1e-6f;

    /// <summary>Appends every hit to <paramref name="results"/> (cleared first), topmost first.</summary>
    public static void RaycastAll(Vector2 screenPosition, List<HitResult> results)
    {
        results.Clear();
        var canvases = Canvas.all;
        for (var c = 0; c < canvases.Count; c++)
            if (
                canvases[c].isRootCanvas && canvases[c].GetComponent<GraphicHitTester>() is { isActiveAndEnabled: true }
            )
                Raycast(canvases[c], screenPosition, results);
        results.Sort(TopmostFirst.instance);
    }

    /// <summary>The hits on one root canvas, topmost first, appended to <paramref name="results"/>.</summary>
    internal static void RaycastCanvas(Canvas canvas, Vector2 screenPosition, List<HitResult> results)
    {
        Raycast(canvas, screenPosition, results);
        results.Sort(TopmostFirst.instance);
    }

    static void Raycast(Canvas canvas, Vector2 screenPosition, List<HitResult> results)
    {
        if (!TryScreenToCanvas(canvas, screenPosition, out var point))
            return;
        var items = canvas.drawList.items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var graphic = item.graphic;
            if (
                !item.blocksRaycasts
                || graphic is null
                || !graphic
                || !graphic.raycastTarget
                || !graphic.isActiveAndEnabled
            )
                continue;
            if (item.hasClip && !item.clip.Contains(point))
                continue;
            if (!TryLocalPoint(item.toCanvas, point, out var local))
                continue;
            if (!graphic.rectTransform.rect.Contains(local) || !graphic.IsRaycastLocationValid(local))
                continue;
            results.Add(
                new HitResult
                {
                    sceneObject = graphic.sceneObject,
                    graphic = graphic,
                    canvas = canvas,
                    sortingOrder = item.sortingOrder,
                    depth = i,
                    screenPosition = screenPosition,
                    worldPosition = canvas.drawList.localToWorld.MultiplyPoint3x4(new Vector3(point.x, point.y, 0f)),
                }
            );
        }
    }

    /// <summary>A screen point in a camera-space root canvas's own units.</summary>
    public static bool TryScreenToCanvas(Canvas canvas, Vector2 screenPosition, out Vector2 point)
    {
        var screen = UIScreen.size;
        var rect = canvas.rectTransform.rect;
        if (screen.x <= 0f || screen.y <= 0f)
        {
            point = default;
            return false;
        }
        point = new Vector2(
            rect.xMin + screenPosition.x / screen.x * rect.width,
            rect.yMin + screenPosition.y / screen.y * rect.height
        );
        return true;
    }

    /// <summary>
    /// Where the line through a canvas point, along the canvas's depth, meets the plane of a graphic that
    /// <paramref name="toCanvas"/> places; in the graphic's own units.
    /// </summary>
    public static bool TryLocalPoint(in Matrix4x4 toCanvas, Vector2 point, out Vector2 local)
    {
        local = default;
        var determinant = toCanvas.determinant;
        if (!float.IsFinite(determinant) || MathF.Abs(determinant) < 1e-12f)
            return false;
        var inverse = toCanvas.inverse;
        var origin = inverse.MultiplyPoint3x4(new Vector3(point.x, point.y, 0f));
        var direction = inverse.MultiplyVector(new Vector3(0f, 0f, 1f));
        if (MathF.Abs(direction.z) < EdgeOnTolerance)
            return false;
        var t = -origin.z / direction.z;
        local = new Vector2(origin.x + direction.x * t, origin.y + direction.y * t);
        return float.IsFinite(local.x) && float.IsFinite(local.y);
    }

    sealed class TopmostFirst : IComparer<HitResult>
    {
        public static readonly TopmostFirst instance = new();

        public int Compare(HitResult a, HitResult b)
        {
            if (a.sortingOrder != b.sortingOrder)
                return b.sortingOrder.CompareTo(a.sortingOrder);
            return b.depth.CompareTo(a.depth);
        }
    }
}
