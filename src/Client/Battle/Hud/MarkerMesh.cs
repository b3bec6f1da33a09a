using Engine;

/// <summary>
/// A flat marker on the ground, built when it wakes and drawn with the tinted effect shader: a ring of
/// <see cref="radius"/> and <see cref="width"/> broken into <see cref="dashes"/> dashes (none: a whole ring), or an
/// arrow pointing along its forward axis, either <see cref="lift"/> above its object. Its colour is brightest along
/// its middle and fades at its edges. One drawn <see cref="behind"/> shows only where a nearer body covers it, so a
/// mark at a character's feet shows through her.
/// </summary>
public class MarkerMesh : Behaviour
{
    public enum Shape
    {
        Ring = 0,
        Arrow = 1,
    }

    private const string ShaderName = "fx_tinted";
    private const string BehindShaderName = "fx_tinted_behind";
    private const int Segments = 48;
    private const float Lift = 0.03f;

    public Shape shape;
    public float radius = 1f;
    public float width = 0.12f;
    public int dashes;
    public Color color = new(1f, 0.71f, 0.28f, 1f);
    public bool behind;

    /// <summary>How far above its object the marker lies, over the ground's own small lift: a pointer held over a
    /// character's head, where her body does not cover it.</summary>
    public float lift;

    protected override void Awake()
    {
        if (GetComponent<MeshDrawable>())
            return;
        var drawable = sceneObject.AddComponent<MeshDrawable>();
        drawable.mesh = shape == Shape.Arrow ? Arrow() : Ring();
        var material = new Material(
            Engine.Shader.Find(behind ? BehindShaderName : ShaderName, Engine.Shader.TransparentQueue)
        )
        {
            name = sceneObject.name,
            renderQueue = Engine.Shader.TransparentQueue,
        };
        material.SetColor("_Color", Color.white);
        material.SetColor("_TintColor", Color.white);
        material.SetFloat("_Additive", 0f);
        drawable.materialSlots = [material];
    }

    // Three circles (inner edge, middle, outer edge); a dashed ring leaves every other stretch out.
    private Mesh Ring()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        float[] radii = [radius - width * 0.5f, radius, radius + width * 0.5f];
        float[] alpha = [0.15f, 1f, 0.15f];
        for (var i = 0; i < radii.Length; i++)
        for (var s = 0; s <= Segments; s++)
        {
            var azimuth = 2f * Mathf.PI * s / Segments;
            vertices.Add(new Vector3(Mathf.Cos(azimuth) * radii[i], Lift + lift, Mathf.Sin(azimuth) * radii[i]));
            colors.Add(new Color(color.r, color.g, color.b, color.a * alpha[i]));
        }
        var perDash = dashes > 0 ? Mathf.Max(1, Segments / (dashes * 2)) : Segments;
        for (var i = 0; i < radii.Length - 1; i++)
        for (var s = 0; s < Segments; s++)
        {
            if (dashes > 0 && s / perDash % 2 == 1)
                continue;
            var a = i * (Segments + 1) + s;
            var b = a + Segments + 1;
            triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
        }
        return Build("ring", vertices, colors, triangles);
    }

    // A chevron head ahead of a short shaft, lying on the ground and pointing along +z.
    private Mesh Arrow()
    {
        var y = Lift + lift;
        var half = width * 0.5f;
        var head = radius * 0.45f;
        Vector3[] outline =
        [
            new(-half, y, -radius * 0.2f),
            new(half, y, -radius * 0.2f),
            new(half, y, radius - head),
            new(head, y, radius - head),
            new(0f, y, radius),
            new(-head, y, radius - head),
            new(-half, y, radius - head),
        ];
        var vertices = new List<Vector3>(outline) { new(0f, y, radius * 0.55f) };
        var colors = new List<Color>();
        foreach (var _ in outline)
            colors.Add(new Color(color.r, color.g, color.b, color.a * 0.6f));
        colors.Add(color);
        var centre = outline.Length;
        var triangles = new List<int>();
        for (var i = 0; i < outline.Length; i++)
            triangles.AddRange([centre, (i + 1) % outline.Length, i]);
        return Build("arrow", vertices, colors, triangles);
    }

    private static Mesh Build(string name, List<Vector3> vertices, List<Color> colors, List<int> triangles)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. vertices],
            colors = [.. colors],
            uv = new Vector2[vertices.Count],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
