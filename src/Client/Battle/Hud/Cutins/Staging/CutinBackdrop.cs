using Engine;

/// <summary>
/// A staging shape built when it wakes, drawn with the effect shader whose "_TintColor" the cut-ins fade: the space
/// around a character (an inside-out sphere shaded from <see cref="top"/> to <see cref="bottom"/>, crossed by bands
/// of <see cref="line"/>), or a burst (a glowing ring that grows and fades over <see cref="burstSeconds"/>).
/// </summary>
public class CutinBackdrop : Behaviour
{
    private const string Shader = "fx_tinted";
    private const int Sides = 32;
    private const int Rings = 16;

    public bool burst;
    public float radius = 30f;
    public Color top = new(0.08f, 0.1f, 0.2f, 1f);
    public Color bottom = new(0.35f, 0.16f, 0.12f, 1f);
    public Color line = new(1f, 0.71f, 0.28f, 1f);

    /// <summary>How many bright bands cross the sphere, and how far the sphere turns each second.</summary>
    public int bands = 5;
    public float spinDegrees = 40f;
    public float burstSeconds = 0.6f;

    private MeshDrawable drawable;
    private float elapsed;

    protected override void Awake()
    {
        var shape = new SceneObject(burst ? "burst" : "space") { layer = sceneObject.layer };
        shape.transform.SetParent(transform, false);
        drawable = shape.AddComponent<MeshDrawable>();
        drawable.mesh = burst ? Ring() : Sphere();
        var material = new Material(Engine.Shader.Find(Shader, Engine.Shader.TransparentQueue))
        {
            name = shape.name,
            renderQueue = Engine.Shader.TransparentQueue,
        };
        material.SetColor("_Color", Color.white);
        material.SetColor("_TintColor", Color.white);
        material.SetFloat("_Additive", burst ? 1f : 0f);
        drawable.materialSlots = [material];
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (!burst)
        {
            drawable.transform.Rotate(new Vector3(0f, spinDegrees * Time.deltaTime, 0f));
            return;
        }
        var t = Mathf.Clamp01(elapsed / burstSeconds);
        drawable.transform.localScale = Vector3.one * (0.3f + 2.2f * t);
        var material = drawable.firstMaterial;
        material.SetColor("_Color", new Color(1f, 1f, 1f, 1f - t));
    }

    // Seen from inside: the triangles wind the other way, and the colour runs from top to bottom with bands.
    private Mesh Sphere()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var r = 0; r <= Rings; r++)
        {
            var v = (float)r / Rings;
            var polar = Mathf.PI * v;
            var band = Mathf.Pow(Mathf.Abs(Mathf.Sin(v * Mathf.PI * bands)), 24f);
            var shade = Color.Lerp(top, bottom, v);
            var color = Color.Lerp(shade, line, band * 0.8f);
            for (var s = 0; s <= Sides; s++)
            {
                var azimuth = 2f * Mathf.PI * s / Sides;
                vertices.Add(
                    new Vector3(
                        Mathf.Sin(polar) * Mathf.Cos(azimuth),
                        Mathf.Cos(polar),
                        Mathf.Sin(polar) * Mathf.Sin(azimuth)
                    ) * radius
                );
                colors.Add(color);
            }
        }
        for (var r = 0; r < Rings; r++)
        for (var s = 0; s < Sides; s++)
        {
            var a = r * (Sides + 1) + s;
            var b = a + Sides + 1;
            triangles.AddRange([a, a + 1, b, b, a + 1, b + 1]);
        }
        var mesh = new Mesh
        {
            name = "space",
            vertices = [.. vertices],
            colors = [.. colors],
            uv = new Vector2[vertices.Count],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // A flat ring on the ground, bright at its middle line and clear at both edges.
    private Mesh Ring()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        float[] radii = [0.6f, 1f, 1.3f];
        float[] alpha = [0f, 1f, 0f];
        for (var i = 0; i < radii.Length; i++)
        for (var s = 0; s <= Sides; s++)
        {
            var azimuth = 2f * Mathf.PI * s / Sides;
            vertices.Add(new Vector3(Mathf.Cos(azimuth), 0.05f, Mathf.Sin(azimuth)) * radii[i]);
            colors.Add(new Color(line.r, line.g, line.b, alpha[i]));
        }
        for (var i = 0; i < radii.Length - 1; i++)
        for (var s = 0; s < Sides; s++)
        {
            var a = i * (Sides + 1) + s;
            var b = a + Sides + 1;
            triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
        }
        var mesh = new Mesh
        {
            name = "burst",
            vertices = [.. vertices],
            colors = [.. colors],
            uv = new Vector2[vertices.Count],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
