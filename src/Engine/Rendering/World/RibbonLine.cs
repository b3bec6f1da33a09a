namespace Engine;

/// <summary>A ribbon through points, in world space or the object's own, turned to face each camera.</summary>
public sealed class RibbonLine : Drawable
{
    private readonly StripBuilder strip = new();
    private readonly List<Vector3> world = [];
    private Vector3[] points = [];

    public bool worldSpace = true;

    public float headWidth = 0.1f;

    public float tailWidth = 0.1f;

    public Color headColor = Color.white;

    public Color tailColor = Color.white;

    /// <summary>Width along the line, times the start and end widths' blend; unset means a constant 1.</summary>
    public Curve? widthAlong;

    public int pointCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>The mesh last built for a camera, readable.</summary>
    public Mesh mesh => strip.mesh;

    public void SetPoint(int index, Vector3 position) => points[index] = position;

    public Vector3 GetPoint(int index) => points[index];

    public void SetPoints(Vector3[] positions) => points = (Vector3[])positions.Clone();

    public override Bounds bounds
    {
        get
        {
            FillWorld();
            if (world.Count == 0)
                return new Bounds(transform.position, Vector3.zero);
            var box = new Bounds(world[0], Vector3.zero);
            foreach (var point in world)
                box.Encapsulate(point);
            box.Expand(MathF.Max(headWidth, tailWidth));
            return box;
        }
    }

    protected override void Awake() => firstMaterial ??= WorldMaterials.defaultUnlit;

    // The strip's mesh is this line's own: its copy on the device goes with it.
    protected override void OnDestroy() => DestroyImmediate(strip.mesh);

    internal override void PrepareFor(Camera camera)
    {
        FillWorld();
        strip.Build(
            world,
            camera.transform.position,
            t => Mathf.Lerp(headWidth, tailWidth, t) * (widthAlong?.Evaluate(t) ?? 1f),
            t => Color.Lerp(headColor, tailColor, t)
        );
    }

    internal override void DrawSlot(in DrawContext context, int slot, Material material)
    {
        if (strip.mesh.vertexCount > 0)
            Draw(context, strip.mesh, slot, material, Matrix4x4.identity);
    }

    private void FillWorld()
    {
        world.Clear();
        var matrix = transform.localToWorldMatrix;
        foreach (var point in points)
            world.Add(worldSpace ? point : matrix.MultiplyPoint3x4(point));
    }
}
