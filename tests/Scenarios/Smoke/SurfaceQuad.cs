using Engine;

namespace Scenarios.Smoke;

/// <summary>
/// A flat rectangle on the surface, centred on its object, drawn by <see cref="SmokeCanvas"/>. A tap inside it
/// counts and, if it is a button, swaps its colour between amber and teal.
/// </summary>
public sealed class SurfaceQuad : Behaviour
{
    public Vector2 size = new(100f, 100f);
    public Color32 color = Palette.Panel;
    public bool button;

    public int clicks { get; private set; }

    public Rect rect
    {
        get
        {
            var centre = transform.position;
            return new Rect(centre.x - size.x / 2f, centre.y - size.y / 2f, size.x, size.y);
        }
    }

    public Matrix4x4 model => Matrix4x4.TRS(transform.position, transform.rotation, new Vector3(size.x, size.y, 1f));

    protected override void OnEnable() => SmokeCanvas.Quads.Add(this);

    protected override void OnDisable() => SmokeCanvas.Quads.Remove(this);

    protected override void Update()
    {
        if (!button || !Input.GetMouseButtonDown(0))
            return;
        if (!rect.Contains(new Vector2(Input.mousePosition.x, Input.mousePosition.y)))
            return;
        clicks++;
        color = color == Palette.Amber ? Palette.Teal : Palette.Amber;
    }
}
