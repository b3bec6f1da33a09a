/*
 * Turns a list of points into a ribbon mesh that faces the camera. PrepareForCamera converts the
 * points to world space and rebuilds the strip for that camera's position; DrawSlot then only
 * submits the result. One mesh serves every camera, so a camera's slots must be drawn before the
 * next camera is prepared.
 */
namespace Engine;

/// <summary>A ribbon through points, in world space or the object's own, turned to face each camera.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly StripBuilder strip = new();
    private readonly List<Vector3> world = [];
    private Vector3[] points = [];

    public bool useWorldSpace = true;

    public float startWidth = 0.1f;

    public float endWidth = 0.1f;

    public Color startColor = Color.white;

    public Color endColor = Color.white;

    /// <summary>Width along the line, times the start and end widths' blend; unset means a constant 1.</summary>
    public Curve? widthCurve;

    public int positionCount
    {
        get => points.Length;
        // Growing keeps the old points and adds new ones at zero; a negative count leaves none.
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>The mesh last built for a camera, readable.</summary>
    public Mesh mesh => strip.mesh;

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public Vector3 GetPosition(int index) => points[index];

    /// <summary>
    /// Replaces the count too; later changes to the caller's array do not reach the line.
    /// </summary>
    public void SetPositions(Vector3[] positions) => points = (Vector3[])positions.Clone();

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
            box.Expand(MathF.Max(startWidth, endWidth));
            return box;
        }
    }

    protected override void Awake() => sharedMaterial ??= WorldMaterials.defaultUnlit;

    internal override void PrepareForCamera(Camera camera)
    {
        FillWorld();
        // With widths 0.1 and 0.3 and a curve value of 2, t = 0.5 gives 0.2 * 2 = 0.4.
        strip.Build(
            world,
            camera.transform.position,
            t => Mathf.Lerp(startWidth, endWidth, t) * (widthCurve?.Evaluate(t) ?? 1f),
            t => Color.Lerp(startColor, endColor, t)
        );
    }

    internal override void DrawSlot(in RenderContext context, int slot, Material material)
    {
        // The points are already in world space, so the object's matrix would transform them
        // twice.
        if (strip.mesh.vertexCount > 0)
            Draw(context, strip.mesh, slot, material, Matrix4x4.identity);
    }

    private void FillWorld()
    {
        world.Clear();
        var matrix = transform.localToWorldMatrix;
        foreach (var point in points)
            world.Add(useWorldSpace ? point : matrix.MultiplyPoint3x4(point));
    }
}
