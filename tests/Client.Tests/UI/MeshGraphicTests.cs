/*
 * Checks the custom UI graphics by the geometry they produce, along with masking, the
 * assign-when-changed setters and the card mesh that cards share. The first class builds each
 * graphic on a sized rectangle and calls its mesh code directly through small subclasses, so no
 * frame has to be drawn. The masking test instead sets up a canvas and casts a ray at a point
 * outside the mask. The card tests work on a static mesh and discard it before and after use.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The gradient, mirrored and mesh-shaped image graphics, and the assign-when-changed helpers.</summary>
public sealed class MeshGraphicTests : UIScene
{
    /// <summary>
    /// OnPopulateMesh cannot be called from the tests themselves, so each subclass passes its own
    /// to Populate.
    /// </summary>
    private sealed class Gradation : GradationImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private sealed class Reflect : ReflectImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private sealed class Shaped : MeshImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private static UIMeshBuilder Populate(Graphic graphic, Action<UIMeshBuilder> populate)
    {
        var builder = new UIMeshBuilder();
        populate(builder);
        return builder;
    }

    private static T Placed<T>(float width, float height)
        where T : Graphic, new()
    {
        var target = new SceneObject(typeof(T).Name);
        var rect = target.AddComponent<RectTransform>();
        // The size is set before the graphic is added, and vertex positions are measured from the
        // rectangle's centre: a width of 100 runs from -50 to 50.
        rect.sizeDelta = new Vector2(width, height);
        return target.AddComponent<T>();
    }

    [Fact]
    public void The_border_bands_fade_to_the_gradation_colour_and_zero_bands_keep_all_nine_quads()
    {
        var image = Placed<Gradation>(100f, 100f);
        image.color = Color.white;
        var mesh = image.Build();
        // Nine quads with 4 vertices and 6 indices each give 36 and 54.
        Assert.Equal(36, mesh.currentVertCount);
        Assert.Equal(54, mesh.indices.Count);
        // Quad 5 is the centre: its four corners carry the graphic's colour.
        for (var k = 16; k < 20; k++)
            Assert.Equal(255, mesh.vertices[k].color.a);
        Assert.Equal(0, mesh.vertices[0].color.a);
        // Vertex 16 is the first of the centre quad (4 quads × 4). At -30 against a left edge of
        // -50, it shows a default left band 20 wide.
        Assert.Equal(-30f, mesh.vertices[16].position.x, 3);

        image.m_Boundary = new GradationImage.Boundary
        {
            Left = 0f,
            Right = 0f,
            Top = 0f,
            Bottom = 0f,
        };
        var flat = image.Build();
        Assert.Equal(36, flat.currentVertCount);
        // With no bands, the centre quad reaches the edge at -50; the border quads shrink to
        // nothing but are still emitted, so the count stays 36.
        Assert.Equal(-50f, flat.vertices[16].position.x, 3);
    }

    /// <summary>
    /// One direction gives two quads (8 vertices) and both give four (16). A value outside the
    /// enum, such as 7, draws nothing.
    /// </summary>
    [Theory]
    [InlineData(Orienrtation.Horizontal, 8)]
    [InlineData(Orienrtation.Vertical, 8)]
    [InlineData(Orienrtation.Both, 16)]
    [InlineData((Orienrtation)7, 0)]
    public void A_reflection_draws_its_mirrored_quads_and_without_a_sprite_all_uvs_are_zero(
        Orienrtation how,
        int vertices
    )
    {
        var image = Placed<Reflect>(80f, 40f);
        image.orientation = how;
        var mesh = image.Build();
        Assert.Equal(vertices, mesh.currentVertCount);
        for (var i = 0; i < mesh.currentVertCount; i++)
            Assert.Equal(Vector2.zero, mesh.vertices[i].uv0);
    }

    [Fact]
    public void A_mesh_is_scaled_from_its_bounds_to_the_rectangle()
    {
        var image = Placed<Shaped>(100f, 50f);
        // The bounds run from -1 to 1 on both axes, so the corner (1, 1) lands on the rectangle's
        // corner (50, 25).
        image.m_Mesh = new Mesh
        {
            vertices = [new Vector3(-1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)],
            uv = [Vector2.zero, Vector2.one, new Vector2(1f, 0f)],
            triangles = [0, 1, 2],
        };
        var mesh = image.Build();
        Assert.Equal(50f, mesh.vertices[1].position.x, 3);
        Assert.Equal(25f, mesh.vertices[1].position.y, 3);
        Assert.Equal(3, mesh.indices.Count);
    }

    // A mask clips the images made from the engine's maskable kind; those made from the plain kind (the mesh
    // image and the image that masks must not clip) take touches, and draw, past its edge.
    [Theory]
    [InlineData(typeof(GradationImage), false)]
    [InlineData(typeof(ReflectImage), false)]
    [InlineData(typeof(FlipBook), false)]
    [InlineData(typeof(MeshImage), true)]
    [InlineData(typeof(UnMaskableImage), true)]
    public void A_mask_clips_the_maskable_images_and_leaves_the_plain_ones_whole(System.Type kind, bool reached)
    {
        UIScreen.Follow();
        var camera = UICameraManager.GetCamera(UICameraManager.DefaultCameraName);
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>().worldCamera = camera;
        root.AddComponent<GraphicHitTester>();
        var window = new SceneObject("Window", typeof(RectTransform));
        window.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)window.transform).sizeDelta = new Vector2(100f, 100f);
        window.AddComponent<Mask>();
        var picture = new SceneObject("Picture", typeof(RectTransform));
        picture.transform.SetParent(window.transform, worldPositionStays: false);
        var rect = (RectTransform)picture.transform;
        rect.sizeDelta = new Vector2(600f, 600f);
        var graphic = (Graphic)picture.AddComponent(kind);
        Frames(1);

        System.Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so 0.9 along the diagonal is 240 units from the centre on
        // each axis: inside the 600-unit picture but well outside the 100-unit mask, which ends at
        // 50.
        var outside = Vector3.Lerp(corners[0], corners[2], 0.9f);
        var screen = RectMath.WorldToScreenPoint(camera, outside);
        var hits = new List<HitResult>();
        UIRaycaster.RaycastAll(new Vector2(screen.x, screen.y), hits);

        // Other graphics may be hit at this point too, so only the picture's own presence counts.
        Assert.Equal(reached, hits.Exists(hit => hit.graphic == graphic));
    }

    [Fact]
    public void The_setters_report_a_change_only_when_the_value_differs()
    {
        string text = null;
        // Null over null is no change and must not fail on the comparison.
        Assert.False(ReplicaSetPropertyUtility.SetClass(ref text, null));
        Assert.Null(text);
        Assert.True(ReplicaSetPropertyUtility.SetClass(ref text, "灯"));
        Assert.False(ReplicaSetPropertyUtility.SetClass(ref text, "灯"));
        var colour = new Color(1f, 1f, 1f, 1f);
        Assert.False(ReplicaSetPropertyUtility.SetColor(ref colour, new Color(1f, 1f, 1f, 1f)));
        Assert.True(ReplicaSetPropertyUtility.SetColor(ref colour, new Color(1f, 1f, 1f, 0.5f)));
        var amount = 1f;
        Assert.False(ReplicaSetPropertyUtility.SetStruct(ref amount, 1f));
        Assert.True(ReplicaSetPropertyUtility.SetStruct(ref amount, 0.5f));
    }
}

/// <summary>The weapon card's shared, subdivided mesh.</summary>
public sealed class VekCardMeshTests : UIScene
{
    private static VekMeshRenderer Card(int x, int y)
    {
        var template = SceneObject.CreateTemplate("Card");
        template.AddComponent<MeshDrawable>();
        var card = template.AddComponent<VekMeshRenderer>();
        // The subdivision is set on the template because the mesh is built as the copy is
        // instantiated, which is too late to change it.
        card.Subdivide = new CardSubdivision(x, y);
        return EngineObject.Instantiate(card);
    }

    [Fact]
    public void Cards_share_the_mesh_of_the_first_one_until_it_is_discarded()
    {
        // The shared mesh is static, so one left from earlier use would hide the 3 by 2
        // subdivision asked for next.
        VekMeshRenderer.DiscardMesh();
        var first = Card(3, 2);
        var mesh = VekMeshRenderer.mSharedMesh;
        // Six cells with 4 vertices and 6 indices each give 24 and 36. Row 1, column 0 is cell 1 ×
        // 3 + 0 = 3, hence vertex 12 below.
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(36, mesh.triangles.Length);
        // Cell (row 1, column 0) starts at vertex 12: its top-left corner on the middle line, mirrored UVs.
        Assert.Equal(-0.00228f, mesh.vertices[12].x, 6);
        Assert.Equal(0f, mesh.vertices[12].y, 6);
        Assert.Equal(new Vector2(1f, 0.5f), mesh.uv[12]);

        // The 20 by 20 request is ignored while a shared mesh exists.
        var second = Card(20, 20);
        Assert.Same(mesh, second.mMeshFilter.mesh);
        VekMeshRenderer.DiscardMesh();
        var third = Card(1, 1);
        Assert.Equal(4, third.mMeshFilter.mesh.vertexCount);
        // Discarding only makes later cards build a new mesh; a card already made keeps the one it
        // holds.
        Assert.Same(mesh, first.mMeshFilter.mesh);
        VekMeshRenderer.DiscardMesh();
    }
}
