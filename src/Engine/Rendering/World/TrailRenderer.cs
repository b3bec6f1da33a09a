namespace Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever the object has moved
/// <see cref="minVertexDistance"/>, and each point fades out over <see cref="time"/> seconds.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly StripBuilder strip = new();
    private readonly List<(Vector3 position, float born)> trail = [];
    private readonly List<Vector3> points = [];

    /// <summary>How long a point lives, in seconds.</summary>
    public float time = 0.5f;

    public float minVertexDistance = 0.1f;

    public float startWidth = 0.2f;

    public float endWidth;

    public Color startColor = Color.white;

    public Color endColor = new(1f, 1f, 1f, 0f);

    /// <summary>While false, no new points are dropped; the old ones still fade.</summary>
    public bool emitting = true;

    public int positionCount => trail.Count;

    /// <summary>The mesh last built for a camera, readable.</summary>
    public Mesh mesh => strip.mesh;

    public Vector3 GetPosition(int index) => trail[index].position;

    /// <summary>Forgets every point.</summary>
    public void Clear() => trail.Clear();

    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, Vector3.zero);
            foreach (var (position, _) in trail)
                box.Encapsulate(position);
            box.Expand(MathF.Max(startWidth, endWidth));
            return box;
        }
    }

    protected override void Awake() => sharedMaterial ??= WorldMaterials.defaultUnlit;

    protected override void LateUpdate()
    {
        var now = Time.time;
        trail.RemoveAll(point => now - point.born >= time);
        var here = transform.position;
        if (emitting && (trail.Count == 0 || (trail[^1].position - here).magnitude >= minVertexDistance))
            trail.Add((here, now));
    }

    internal override void PrepareForCamera(Camera camera)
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
            t => Mathf.Lerp(startWidth, endWidth, t),
            t => Color.Lerp(startColor, endColor, t)
        );
    }

    internal override void DrawSlot(in RenderContext context, int slot, Material material)
    {
        if (strip.mesh.vertexCount > 0)
            Draw(context, strip.mesh, slot, material, Matrix4x4.identity);
    }
}
