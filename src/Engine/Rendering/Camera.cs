namespace Engine;

/// <summary>
/// A view of the world: where it looks from (its transform, looking along +z), its projection and its clip planes.
/// Only what the UI needs so far; the renderer fills in the rest.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool orthographic;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth;
}
