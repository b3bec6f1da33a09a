using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class TriangleStretchesTests : EngineFixture
{
    private readonly RecordingDevice device = new();
    private readonly Camera eye;

    public TriangleStretchesTests()
    {
        Graphics.device = device;
        eye = new SceneObject("Eye").AddComponent<Camera>();
    }

    protected override void CleanUp() => Graphics.device = null!;

    [Fact]
    public void A_wide_mesh_seen_in_part_draws_the_stretches_in_view_in_order_and_every_triangle_that_shows()
    {
        // A row of 600 quads far wider than the view, at 10 units ahead: the camera sees some twenty of them.
        var strip = Strip(quads: 600, z: 10f);
        Frames(1);

        var runs = Assert.Single(device.runs);
        var drawn = new bool[1200];
        var last = -1;
        foreach (var run in runs)
        {
            Assert.True(run.first > last, "the runs keep the mesh's order and do not overlap");
            last = run.first + run.count - 1;
            for (var t = run.first; t < run.first + run.count; t++)
                drawn[t] = true;
        }
        var shown = TrianglesInView(strip);
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.True(drawn[t], $"triangle {t} is in view and must be drawn"));
        Assert.InRange(drawn.Count(d => d), shown.Count, 4 * TriangleStretches.TrianglesEach);
        Assert.Equal(1, WorldDrawing.lastDrawCalls);
    }

    [Theory]
    // Far enough back, the whole strip fits in the view.
    [InlineData("in view whole", 600, 0f, 400f, 1)]
    [InlineData("too small to cut", 200, 0f, 10f, 1)]
    // Its box spans the view, but every quad lies to the left or the right of it, and no stretch holds both sides.
    [InlineData("parted around the view", 640, 128f, 10f, 0)]
    public void A_mesh_draws_whole_or_not_at_all_where_its_stretches_all_agree(
        string where,
        int quads,
        float gap,
        float z,
        int draws
    )
    {
        eye.farClipPlane = 2000f;
        Strip(quads, z, gap);
        Frames(1);

        Assert.Empty(device.runs);
        Assert.True(device.events.Count(e => e.StartsWith("draw", StringComparison.Ordinal)) == draws, where);
    }

    [Fact]
    public void A_changed_mesh_is_cut_again()
    {
        var strip = Strip(quads: 600, z: 10f);
        Frames(1);
        Assert.Single(device.runs);

        // The same triangles squeezed into the view: every stretch shows, so the mesh draws whole.
        var mesh = strip.mesh!;
        mesh.vertices = mesh.vertices.Select(v => new Vector3(v.x / 100f, v.y, v.z)).ToArray();
        device.runs.Clear();
        device.events.Clear();
        Frames(1);
        Assert.Empty(device.runs);
        Assert.Single(device.events, e => e.StartsWith("draw", StringComparison.Ordinal));
    }

    // Quads one unit wide side by side along x, centred on the eye's line, facing it at the given depth; none within
    // half the gap of that line.
    private static MeshDrawable Strip(int quads, float z, float gap = 0f)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i < quads; i++)
        {
            var left = i - quads / 2f;
            if (MathF.Abs(left + 0.5f) < gap / 2f)
                continue;
            var at = vertices.Count;
            vertices.AddRange([
                new(left, -0.5f, z),
                new(left + 1f, -0.5f, z),
                new(left, 0.5f, z),
                new(left + 1f, 0.5f, z),
            ]);
            triangles.AddRange([at, at + 2, at + 1, at + 1, at + 2, at + 3]);
        }
        var mesh = new Mesh { vertices = vertices.ToArray() };
        mesh.triangles = triangles.ToArray();
        var drawable = new SceneObject("Strip").AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        drawable.firstMaterial = new Material(Shader.Find("toon")) { name = "Grey" };
        return drawable;
    }

    // The triangles with a corner inside the camera's view, by the corner's place in clip space.
    private List<int> TrianglesInView(MeshDrawable strip)
    {
        var clip = eye.projectionMatrix * eye.viewMatrix * strip.transform.localToWorldMatrix;
        var mesh = strip.mesh!;
        var corners = mesh.vertices;
        var indices = mesh.triangles;
        var shown = new List<int>();
        for (var t = 0; t < indices.Length / 3; t++)
        for (var k = 0; k < 3; k++)
        {
            var corner = corners[indices[t * 3 + k]];
            var p = clip * new Vector4(corner.x, corner.y, corner.z, 1f);
            if (MathF.Abs(p.x) <= p.w && MathF.Abs(p.y) <= p.w && MathF.Abs(p.z) <= p.w)
            {
                shown.Add(t);
                break;
            }
        }
        return shown;
    }
}
