namespace Engine.UI;

/// <summary>Sizes a root canvas to the screen and, in camera space, stands it in front of its camera.</summary>
internal static class CanvasPlacement
{
    public static void Place(Canvas canvas)
    {
        if (canvas.renderMode != RenderMode.ScreenSpaceCamera)
            return;
        var screen = UIScreen.size;
        if (canvas.GetComponent<SurfaceScaler>() is { isActiveAndEnabled: true } scaler)
            canvas.scaleFactor = scaler.ScaleFor(screen);
        var scale = canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        var rect = canvas.rectTransform;
        var size = screen / scale;
        if (rect.sizeDelta != size || rect.anchorMin != rect.anchorMax || rect.pivot != new Vector2(0.5f, 0.5f))
        {
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.sizeDelta = size;
            LayoutPass.MarkLayoutForRebuild(rect);
        }
        FollowCamera(canvas, size);
    }

    // The canvas faces the camera at the plane distance, scaled so that it fills the camera's view: for the UI
    // cameras, whose view is the screen height in world units at 100 canvas units each, that is 1/100.
    static void FollowCamera(Canvas canvas, Vector2 size)
    {
        var camera = canvas.worldCamera;
        if (camera is null || !camera)
            return;
        var view = camera.transform;
        var height = camera.orthographic
            ? camera.orthographicSize * 2f
            : 2f * canvas.planeDistance * MathF.Tan(camera.fieldOfView * 0.5f * (MathF.PI / 180f));
        var unit = size.y > 0f ? height / size.y : 1f / Canvas.ReferencePixelsPerUnit;
        var transform = canvas.transform;
        var position = view.position + view.forward * canvas.planeDistance;
        var rotation = view.rotation;
        if (transform.position != position || transform.rotation != rotation)
            transform.SetPositionAndRotation(position, rotation);
        var scale = new Vector3(unit, unit, unit);
        if (transform.lossyScale != scale)
            transform.localScale = transform.parent is null
                ? scale
                : Vector3.Scale(scale, Inverse(transform.parent.lossyScale));
    }

    static Vector3 Inverse(Vector3 v) =>
        new(v.x != 0f ? 1f / v.x : 0f, v.y != 0f ? 1f / v.y : 0f, v.z != 0f ? 1f / v.z : 0f);
}
