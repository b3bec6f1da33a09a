namespace Engine.UI;

/// <summary>Conversions between screen points (surface units, y up), the world and UI rectangles.</summary>
public static class RectMath
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s own space under a screen point: where the line of sight through it
    /// meets the rectangle's plane. False when the plane is seen edge-on or the rectangle is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(
        RectTransform rect,
        Vector2 screenPoint,
        out Vector2 localPoint
    ) => PointerMath.TryLocal(rect, screenPoint, out localPoint);

    /// <summary>
    /// The same, with the camera that shows the rectangle's canvas. Camera-space canvases cover the screen, so the
    /// point is found through the canvas whichever camera is given.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(
        RectTransform rect,
        Vector2 screenPoint,
        Camera? camera,
        out Vector2 localPoint
    ) => PointerMath.TryLocal(rect, screenPoint, out localPoint);

    /// <summary>Whether the screen point lies on the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        PointerMath.TryLocal(rect, screenPoint, out var local) && rect.rect.Contains(local);

    /// <summary>Where a world point shows on the screen through <paramref name="camera"/>; z is its distance ahead.</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world)
    {
        var screen = UIScreen.size;
        var aspect = screen.y > 0f ? screen.x / screen.y : 1f;
        var view = CameraMatrices.View(camera);
        var clip = CameraMatrices.Projection(camera, aspect) * view;
        var p = clip.MultiplyPoint(world);
        var ahead = -view.MultiplyPoint3x4(world).z;
        return new Vector3((p.x * 0.5f + 0.5f) * screen.x, (p.y * 0.5f + 0.5f) * screen.y, ahead);
    }
}
