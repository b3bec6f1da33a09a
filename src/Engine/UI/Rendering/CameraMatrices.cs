/*
 * Builds both matrices from a camera's transform and lens settings; the device overload only works
 * out the aspect ratio and passes it on.
 */
namespace Engine.UI;

/// <summary>View and projection of a camera as the device takes them (view space looks down -z).</summary>
internal static class CameraMatrices
{
    /// <summary>
    /// Flipping z after the world-to-local step puts a point 5 units ahead of the camera at z = -5.
    /// </summary>
    public static Matrix4x4 View(Camera camera) =>
        Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * camera.transform.worldToLocalMatrix;

    /// <summary>
    /// A surface without height gets aspect 1 instead of a division by zero.
    /// </summary>
    public static Matrix4x4 Projection(Camera camera, IGraphicsDevice device) =>
        Projection(camera, device.surfaceHeight > 0 ? (float)device.surfaceWidth / device.surfaceHeight : 1f);

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        if (!camera.orthographic)
            return Matrix4x4.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        // Half the visible height: 5 at aspect 2 shows 20 by 10 units.
        var height = camera.orthographicSize;
        return Matrix4x4.Ortho(
            -height * aspect,
            height * aspect,
            -height,
            height,
            camera.nearClipPlane,
            camera.farClipPlane
        );
    }
}
