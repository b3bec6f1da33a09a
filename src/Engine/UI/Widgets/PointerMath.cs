namespace Engine.UI;

/// <summary>Where a pointer lies in a rectangle, for the controls that follow it.</summary>
internal static class PointerMath
{
    /// <summary>The screen point in <paramref name="rect"/>'s own units, if its plane can be reached.</summary>
    public static bool TryLocal(RectTransform rect, Vector2 screenPosition, out Vector2 local)
    {
        local = default;
        var canvas = rect.sceneObject.GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null || !UIRaycaster.TryScreenToCanvas(canvas, screenPosition, out var point))
            return false;
        var toCanvas = canvas.transform.worldToLocalMatrix * rect.localToWorldMatrix;
        return UIRaycaster.TryLocalPoint(toCanvas, point, out local);
    }

    /// <summary>The fraction along <paramref name="rect"/> at the pointer, in the given direction, 0 to 1.</summary>
    public static bool TryFraction(
        RectTransform rect,
        Vector2 screenPosition,
        SliderDirection direction,
        out float fraction
    )
    {
        fraction = 0f;
        if (!TryLocal(rect, screenPosition, out var local))
            return false;
        var r = rect.rect;
        var axis = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        var size = r.size[axis];
        if (size <= 0f)
            return false;
        fraction = Math.Clamp((local[axis] - r.min[axis]) / size, 0f, 1f);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            fraction = 1f - fraction;
        return true;
    }
}
