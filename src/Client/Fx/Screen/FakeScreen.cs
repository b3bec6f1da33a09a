using Engine;

namespace Corvel.Effect;

/// <summary>
/// A tinted quad kept just in front of a camera so that a flash colours the whole picture. Its renderer is on only
/// while the colour is visible.
/// </summary>
public class FakeScreen : Behaviour
{
    private const string TintColor = "_TintColor";
    private const float DegreesToRadians = 0.017453292f;

    public float CAMERA_DISTANCE = 10f;
    public Camera m_camera;
    private Material mat;
    private Drawable mr;

    protected override void Awake()
    {
        mr = GetComponent<Drawable>();
        // A screen object made without its quad has nothing to draw: flashes then time out unseen.
        if (mr == null)
            return;
        mr.enabled = false;
        // A quad saved without a material has nothing to tint: no copy is made, and a colour then changes nothing.
        if (mr.firstMaterial is { } shared)
        {
            mat = new Material(shared);
            mr.materialSlots = [mat];
            mat.SetColor(TintColor, new Color(1f, 1f, 1f, 0f));
        }
    }

    public void SetColor(Color32 color)
    {
        if (mat == null)
            return;
        mat.SetColor(TintColor, color);
        mr.enabled = color.a > 0;
    }

    /// <summary>Places the quad so that it covers the camera's view at one unit beyond its distance.</summary>
    public void Execute()
    {
        if (m_camera == null || mr == null || !mr.enabled)
            return;
        var distance = CAMERA_DISTANCE;
        var height = (distance + 1f) * 2f * Mathf.Tan(m_camera.fieldOfView * 0.5f * DegreesToRadians);
        var width = height * m_camera.aspect;
        var view = m_camera.transform;
        transform.localScale = new Vector3(width, height, 0f);
        transform.position = view.position + view.forward.normalized * distance;
        transform.rotation = view.rotation;
    }

    protected override void OnDestroy()
    {
        if (mat != null)
            Destroy(mat);
        mat = null;
    }
}
