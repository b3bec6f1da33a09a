/*
 * Joins unmoving mesh pieces under one map object and checks, through a recording device, what is
 * then drawn. Each test builds pieces with Piece, calls StaticBatching.Combine on the root, runs a
 * frame and reads the recorded draw events. A joined draw reads as a name followed by first+count,
 * counted in submeshes, while a piece drawing for itself shows its name only. A separate theory
 * compares two materials directly with StaticBatching.Alike.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class StaticBatchingTests : EngineFixture
{
    private readonly RecordingDevice device = new();
    private readonly SceneObject root;

    public StaticBatchingTests()
    {
        // The device is static state, so it must be set before a frame runs, and CleanUp takes it
        // away again after each test.
        Graphics.device = device;
        root = new SceneObject("Map");
        new SceneObject("Eye").AddComponent<Camera>();
    }

    protected override void CleanUp() => Graphics.device = null!;

    [Fact]
    public void Alike_pieces_draw_as_one_from_a_joined_mesh_and_the_rest_alone()
    {
        var a = Piece("A", new Vector3(-2f, 0f, 5f));
        var b = Piece("B", new Vector3(0f, 0f, 5f));
        var c = Piece("C", new Vector3(2f, 0f, 5f));
        // Red differs from the others by its material's colour and Blocked by its property block,
        // the two reasons shown here for a piece to stay out of the joined mesh.
        var red = Piece("Red", new Vector3(0f, 1f, 5f), Grey(new Color(1f, 0f, 0f, 1f)));
        var blocked = Piece("Blocked", new Vector3(0f, -1f, 5f));
        var block = new PropertyBlock();
        block.SetFloat("_Id", 1f);
        blocked.SetOverrides(block);

        // The result counts joined meshes, not pieces: three alike pieces give 1.
        Assert.Equal(1, StaticBatching.Combine(root));
        // Joining again finds nothing new.
        Assert.Equal(0, StaticBatching.Combine(root));

        var batch = root.GetComponentInChildren<StaticBatch>()!;
        Assert.Equal([a, b, c], batch.memberList);
        // Piece gave each of the three a material of its own with equal values. After joining they
        // hold one and the same instance.
        Assert.Same(a.firstMaterial, b.firstMaterial);
        Assert.Same(a.firstMaterial, c.firstMaterial);
        var joined = batch.mesh!;
        // Index 7 is the second corner of C, whose corners start at 6: (0.5, -0.5, 0) moved by (2,
        // 0, 5) gives (2.5, -0.5, 5).
        Assert.Equal(3, joined.subMeshCount);
        // Each piece's corners sit where they stood, in the map's own space; its triangle points at its own corners.
        Assert.Equal(new Vector3(2.5f, -0.5f, 5f), joined.vertices[7]);
        Assert.Equal([6, 7, 8], joined.GetTriangles(2));

        Frames(1);

        // Sorted, so that the check does not depend on the order in which the three draws came.
        var draws = device.events.Where(e => e.StartsWith("draw", StringComparison.Ordinal)).Order().ToArray();
        // The blocked piece draws alone with a material of the same name.
        Assert.Equal(["draw Grey", "draw Grey 0+3", "draw Red"], draws);
        Assert.Equal(3, WorldDrawing.lastDrawCalls);
        Assert.All(new[] { red, blocked }, piece => Assert.Null(piece.staticBatch));
    }

    [Fact]
    public void Each_piece_keeps_its_own_view_test_and_state_and_a_gap_splits_the_draw()
    {
        Piece("A", new Vector3(-2f, 0f, 5f));
        // Pieces become submeshes in the order they were made: A is 0, Behind 1, C 2 and D 3.
        // Behind is out of view, which leaves a gap at 1 and keeps A's draw apart from the rest.
        var behind = Piece("Behind", new Vector3(0f, 0f, -5f));
        var c = Piece("C", new Vector3(2f, 0f, 5f));
        var d = Piece("D", new Vector3(4f, 0f, 5f));
        // A piece hidden when the map is joined is joined too, and draws once shown.
        d.sceneObject.SetActive(false);
        Assert.Equal(1, StaticBatching.Combine(root));
        Assert.Equal(4, root.GetComponentInChildren<StaticBatch>()!.memberList.Count);

        Frames(1);
        Assert.Equal(["draw Grey 0+1", "draw Grey 2+1"], Draws());

        device.events.Clear();
        d.sceneObject.SetActive(true);
        Frames(1);
        Assert.Equal(["draw Grey 0+1", "draw Grey 2+2"], Draws());

        // A piece switched off leaves its place empty.
        device.events.Clear();
        c.enabled = false;
        Frames(1);
        Assert.Equal(["draw Grey 0+1", "draw Grey 3+1"], Draws());

        // The joined draw going away hands the pieces back to themselves.
        device.events.Clear();
        // C is still switched off and Behind still out of view, so only A and D draw, each under
        // its plain name.
        EngineObject.DestroyImmediate(root.GetComponentInChildren<StaticBatch>()!.sceneObject);
        Frames(1);
        Assert.Equal(["draw Grey", "draw Grey"], Draws());
        Assert.Null(behind.staticBatch);
    }

    [Theory]
    [InlineData("same values", true)]
    [InlineData("another value", false)]
    [InlineData("another shader", false)]
    [InlineData("another queue", false)]
    [InlineData("a keyword", false)]
    [InlineData("a texture", false)]
    [InlineData("one more value", false)]
    public void Materials_are_alike_only_with_one_shader_queue_keywords_and_values(string change, bool alike)
    {
        var one = Grey(Color.white);
        // A second instance with equal values, so the first case passes only if materials are
        // compared by content and not by reference.
        var other = Grey(Color.white);
        switch (change)
        {
            case "another value":
                other.SetFloat("_Cut", 0.25f);
                break;
            case "another shader":
                other.shader = Shader.Find("unlit");
                break;
            case "another queue":
                other.renderQueue = Shader.TransparentQueue;
                break;
            case "a keyword":
                other.EnableKeyword("SPARKLE");
                break;
            case "a texture":
                other.mainTexture = new Texture2D(2, 2);
                break;
            case "one more value":
                // The value is zero, yet the other material does not set it at all, and that alone
                // must make them unalike.
                other.SetFloat("_Extra", 0f);
                break;
        }
        Assert.Equal(alike, StaticBatching.Alike(one, other));
        // Asked both ways round, since a comparison that walked only the first material's values
        // would miss an extra one on the second.
        Assert.Equal(alike, StaticBatching.Alike(other, one));
    }

    private string[] Draws() => device.events.Where(e => e.StartsWith("draw", StringComparison.Ordinal)).ToArray();

    private static Material Grey(Color color)
    {
        var material = new Material(Shader.Find("toon")) { name = color == Color.white ? "Grey" : "Red" };
        material.color = color;
        material.SetFloat("_Cut", 0.5f);
        return material;
    }

    // A triangle under a holder of its own, placed under the map.
    private MeshDrawable Piece(string name, Vector3 at, Material? material = null)
    {
        var holder = new SceneObject(name);
        // Keeping the local values makes the position below count in the map's space.
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        var mesh = new Mesh { vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0f, 0.5f, 0f)] };
        mesh.triangles = [0, 1, 2];
        // Built meshes carry weights whether or not anything bends them.
        mesh.boneWeights = [new() { weight0 = 1f }, new() { weight0 = 1f }, new() { weight0 = 1f }];
        var drawable = holder.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        drawable.firstMaterial = material ?? Grey(Color.white);
        if (material is null)
            drawable.firstMaterial.name = "Grey";
        return drawable;
    }
}
