using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Widens a camera's field of view on screens narrower than the reference aspect, so that a scene framed for the
/// reference shape keeps its sides in view.
/// </summary>
public class CameraAspectFitter : Behaviour
{
    private const float NarrowFovFactor = 1.1666667f;

    public float m_defaultFOV = 60f;
    public float m_defaultAspect = 0.56221f;
    public float m_maxFOV = 70.5f;
    public float m_maxAspect = 0.46182f;

    protected override void Start() => UpdateFOV();

    /// <summary>Fits the camera on this object; without one, nothing changes.</summary>
    // This engine has no camera rig with a lens of its own (a virtual camera drives a plain one), so only a plain
    // camera is fitted.
    public void UpdateFOV()
    {
        var camera = GetComponent<Camera>();
        if (camera)
            camera.fieldOfView = CulcFOV(Mathf.Min(camera.aspect, m_defaultAspect));
    }

    /// <summary>The field of view for an aspect; below the widest reference it keeps growing, unclamped.</summary>
    public float CulcFOV(float aspect)
    {
        var narrowing = (m_defaultAspect - aspect) / (m_defaultAspect - m_maxAspect);
        return m_defaultFOV + narrowing * (m_maxFOV - m_defaultFOV);
    }

    /// <summary>A staged field of view, widened by a fixed factor on a camera narrower than the reference.</summary>
    public float GetCalcCameraFOV(float fov)
    {
        var camera = GetComponent<Camera>();
        return camera && camera.aspect < m_defaultAspect ? fov * NarrowFovFactor : fov;
    }
}
