namespace Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever the object has moved
/// <see cref="pointSpacing"/>, and each point fades out over <see cref="lifetime"/> seconds.
/// </summary>
public sealed class RibbonTrail : Drawable
{
    private readonly StripBuilder strip = new();
    private readonly List<(Vector3 position, float born)> trail = [];
    private readonly List<Vector3> points = [];

    /// <summary>How long a point lives, in seconds.</summary>
    public float lifetime = 0.5f;

    public float pointSpacing = 0.1f;

    public float headWidth = 0.2f;

    public float tailWidth;

    public Color headColor = Color.white;

    public Color tailColor = new(1f, 1f, 1f, 0f);

    /// <summary>While false, no new points are dropped; the old ones still fade.</summary>
    public bool dropping = true;

    public int pointCount => trail.Count;

    /// <summary>The mesh last built for a camera, readable.</summary>
    public Mesh mesh => strip.mesh;

    public Vector3 GetPoint(int index) => trail[index].position;

    /// <summary>Forgets every point.</summary>
    public void Clear() => trail.Clear();

    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, Vector3.zero);
            foreach (var (position, _) in trail)
                box.Encapsulate(position);
            box.Expand(MathF.Max(headWidth, tailWidth));
            return box;
        }
    }

    protected override void Awake() => firstMaterial ??= WorldMaterials.defaultUnlit;

    // The strip's mesh is this trail's own: its copy on the device goes with it.
    protected override void OnDestroy() => DestroyImmediate(strip.mesh);

    protected override void LateUpdate()
    {
        var now = Time.time;
        trail.RemoveAll(point => now - point.born >= lifetime);
        var here = transform.position;
        if (dropping && (trail.Count == 0 || (trail[^1].position - here).magnitude >= pointSpacing))
            trail.Add((here, now));
    }

    internal override void PrepareFor(Camera camera)
    {
        points.Clear();
        // The newest point first, so the ribbon's start is at the object.
        for (var i = trail.Count - 1; i >= 0; i--)
        {
            points.Add(trail[i].position);
        }
        strip.Build(
            points,
            camera.transform.position,
            t => Mathf.Lerp(headWidth, tailWidth, t),
            t => Color.Lerp(headColor, tailColor, t)
        );
    }

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (strip.mesh.vertexCount > 0)
            Draw(context, strip.mesh, slot, material, Matrix4x4.identity);
    }
}
