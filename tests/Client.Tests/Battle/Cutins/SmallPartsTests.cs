/*
 * Checks three small pieces of the battle scene on bare objects: the bank of supporter lines, the
 * target marker with the meshes it is made of, and the navigation cursor. Each test builds its
 * objects by hand, hands them to the component and reads the state back, stepping a marker with
 * Execute where it has to follow its target. xUnit makes a new instance of the class for each
 * test, so every test works in a KernelScene of its own, which Dispose closes afterwards.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Cutins;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the battle tests reach the kernel through the static Kernel.I.
/// </summary>
[Collection("Kernel")]
public sealed class SmallPartsTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_talk_bank_draws_each_line_of_a_key_and_gives_an_invalid_entry_for_an_unknown_key()
    {
        var bank = new SupporterTalkBank(new RandomSource(4));
        foreach (var line in new[] { "a", "b", "c" })
            bank.Register("10", line, "v_" + line);
        var drawn = Enumerable.Range(0, 300).Select(_ => bank.GetMessage("10").Message).ToList();

        // An even pick gives 300 / 3 = 100 draws a line, and the range leaves 30 either way for
        // chance.
        Assert.All(new[] { "a", "b", "c" }, line => Assert.InRange(drawn.Count(d => d == line), 70, 130));
        Assert.False(bank.GetMessage("11").IsValid);
        bank.Clear();
        Assert.Empty(bank.messages);
    }

    [Fact]
    public void A_marker_is_hidden_until_shown_and_reads_inactive_before_it_is_set_up()
    {
        var enemy = new SceneObject("enemy");
        // Init undoes the target's scale axis by axis: 1 / 2 = 0.5 on x and 1 / 4 = 0.25 on z,
        // while the 0 on y yields 1 instead of a division by zero.
        enemy.transform.localScale = new Vector3(2f, 0f, 4f);
        var marker = enemy.AddComponent<TargetMarkerComponent>();
        Assert.False(marker.Active);

        var template = new SceneObject("marker");
        var ring = new SceneObject("ring");
        ring.transform.SetParent(template.transform, false);
        ring.AddComponent<MeshDrawable>();
        marker.Init(template, enemy.transform, new SceneObject("root").transform, 1f, 1f, 1f);

        Assert.False(marker.Active);
        Assert.Equal(new Vector3(0.5f, 1f, 0.25f), template.transform.localScale);
        Assert.Equal("IgnoreEffect", ring.tag);
        marker.Active = true;
        Assert.True(marker.Active);

        // The target moves after Init, so the position below has to come from Execute, which sets
        // the marker 0.01 above the target.
        enemy.transform.position = new Vector3(3f, 0f, 1f);
        marker.Execute(0.1f);
        Assert.Equal(new Vector3(3f, 0.01f, 1f), template.transform.position);
    }

    [Fact]
    public void A_marker_of_no_width_follows_its_target_without_turning()
    {
        var enemy = new SceneObject("enemy");
        var marker = enemy.AddComponent<TargetMarkerComponent>();
        var template = new SceneObject("marker");
        var ring = new SceneObject("ring");
        ring.transform.SetParent(template.transform, false);
        ring.AddComponent<MeshDrawable>();
        marker.Init(template, enemy.transform, new SceneObject("root").transform, 0f, 1f, 1f);

        marker.Execute(0.1f);

        // Comparing the four components with (0, 0, 0, 1) asks for exactly no rotation, so a NaN
        // out of a division by the zero width would fail too.
        var turn = ring.transform.localRotation;
        Assert.Equal((0f, 0f, 0f, 1f), (turn.x, turn.y, turn.z, turn.w));
        Assert.Equal(new Vector3(0f, 0.01f, 0f), template.transform.position);
    }

    [Fact]
    public void A_navigation_cursor_reads_inactive_without_a_marker_and_a_marker_without_renderers_reads_active()
    {
        var root = new SceneObject("root").transform;
        var player = new SceneObject("player");
        var unset = new SceneObject("unset").AddComponent<NaviCursorComponent>();
        Assert.False(unset.Active);
        // A null marker is accepted by Init and leaves the cursor reading inactive, just as before
        // Init.
        unset.Init(null, player, root);
        Assert.False(unset.Active);

        var bare = new SceneObject("bare").AddComponent<NaviCursorComponent>();
        // This marker has no MeshDrawable that could be hidden, and the cursor then reads active
        // straight after Init.
        bare.Init(new SceneObject("empty marker"), player, root);
        Assert.True(bare.Active);

        var shown = new SceneObject("shown").AddComponent<NaviCursorComponent>();
        var marker = new SceneObject("marker");
        marker.AddComponent<MeshDrawable>();
        shown.Init(marker, player, root);
        Assert.False(shown.Active);
        shown.Active = true;
        Assert.True(shown.Active);
    }

    [Fact]
    public void Marker_shapes_build_flat_meshes_that_the_marker_collects_a_dashed_ring_leaving_half_out()
    {
        // A template does not wake, so its shapes are built in the copy, with the fields the template was given.
        var template = SceneObject.CreateTemplate("marker");
        // Adds a shape to the shared template, so a part shows up in the copies made after the
        // call and not in earlier ones.
        MarkerMesh Part(string name, MarkerMesh.Shape shape, int dashes)
        {
            var part = SceneObject.CreateTemplate(name);
            part.transform.SetParent(template.transform, false);
            var mesh = part.AddComponent<MarkerMesh>();
            (mesh.shape, mesh.dashes) = (shape, dashes);
            return mesh;
        }
        Part("whole", MarkerMesh.Shape.Ring, 0);
        Part("dashed", MarkerMesh.Shape.Ring, 6);
        // Copied while the template holds two parts, which is why the marker finds exactly two
        // meshes.
        var clone = EngineObject.Instantiate(template);
        var marker = new SceneObject("enemy").AddComponent<TargetMarkerComponent>();

        marker.Init(clone, marker.transform, new SceneObject("root").transform, 1f, 1f, 1f);

        var meshes = marker.MarkerRenderers.Select(renderer => renderer.mesh!).ToArray();
        Assert.Equal(2, meshes.Length);
        Assert.All(meshes, mesh => Assert.All(mesh.vertices, vertex => Assert.Equal(0.03f, vertex.y, 4)));
        // The order of the renderers matters: index 0 is the whole ring and index 1 the dashed
        // one, whose six dashes keep half of the triangles.
        Assert.Equal(meshes[0].triangles.Length / 2, meshes[1].triangles.Length);
        Part("arrow", MarkerMesh.Shape.Arrow, 0);
        var arrow = EngineObject
            .Instantiate(template)
            .transform.Find("arrow")!
            .sceneObject.GetComponent<MeshDrawable>()
            .mesh!;
        Assert.Equal(1f, arrow.vertices.Max(vertex => vertex.z), 4);
        // Lifted, the whole arrow lies flat at that height over its object.
        Part("lifted", MarkerMesh.Shape.Arrow, 0).lift = 2f;
        var lifted = EngineObject
            .Instantiate(template)
            .transform.Find("lifted")!
            .sceneObject.GetComponent<MeshDrawable>()
            .mesh!;
        // The lift of 2 adds to the 0.03 at which the unlifted shapes lie, while the reach of 1
        // along z stays as it was.
        Assert.All(lifted.vertices, vertex => Assert.Equal(2.03f, vertex.y, 4));
        Assert.Equal(1f, lifted.vertices.Max(vertex => vertex.z), 4);
    }
}
