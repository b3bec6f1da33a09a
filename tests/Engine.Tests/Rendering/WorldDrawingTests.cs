/*
 * Runs whole frames or single cameras against a recording device and checks what was drawn, in
 * which order and into which target. Most tests place cameras with MakeCamera and triangles with
 * Cube, then call Frames or Render and read device.events or device.draws. Others check the parts
 * beneath: materials and property blocks, view volumes, skinning, draw steps and fog. Cube gives
 * each object a number in a property block that leads back to its name in the shared Names list,
 * for tests where material names cannot tell objects apart.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class WorldDrawingTests : EngineFixture
{
    private readonly RecordingDevice device = new();

    /// <summary>
    /// The device is static, so each test installs its own recorder here and CleanUp removes it.
    /// </summary>
    public WorldDrawingTests() => Graphics.device = device;

    protected override void CleanUp() => Graphics.device = null!;

    [Fact]
    public void Cameras_draw_by_depth_only_what_their_mask_and_view_hold()
    {
        var back = MakeCamera("Back", depth: 1f);
        // Clearing colour as well, Back would wipe what Front drew, and Front would not be drawn at all.
        back.clearing = CameraClear.DepthOnly;
        var front = MakeCamera("Front", depth: -1f);
        // The mask holds one bit for each layer; this one lets through layer 3 and nothing else.
        front.layerMask = 1 << 3;
        Cube("Seen", new Vector3(0f, 0f, 5f), layer: 3);
        Cube("Behind", new Vector3(0f, 0f, -5f), layer: 3);
        Cube("Masked", new Vector3(0f, 0f, 6f), layer: 4);

        Frames(1);

        // The first Seen comes from Front and the other two draws from Back, which takes Seen at 5
        // before Masked at 6.
        var byTarget = device.events.Where(e => e.StartsWith("draw", StringComparison.Ordinal)).ToArray();
        // Front (depth -1) sees only layer 3 in front of it; Back sees both layers in front of it.
        Assert.Equal(["draw Seen", "draw Seen", "draw Masked"], byTarget);
        Assert.Equal(3, WorldDrawing.lastDrawCalls);
        Assert.True(front.depth < back.depth);
    }

    [Fact]
    public void A_screen_cover_skips_the_cameras_ordered_before_it_and_lifting_it_brings_them_back()
    {
        var world = MakeCamera("World", depth: -1f);
        // World draws into a texture and not onto the screen, yet a cover skips it like the others
        // ordered before it.
        world.outputTexture = new RenderTexture(64, 64) { name = "Frame" };
        var below = MakeCamera("Below", depth: 0f);
        var cover = MakeCamera("Cover", depth: 1f);
        var above = MakeCamera("Above", depth: 2f);
        // The handler notes that a camera was drawn at all, so no objects are needed. It also
        // keeps Below drawing when Cover would clear its picture away, since a camera with
        // handlers is not dropped for that.
        foreach (var camera in new[] { world, below, cover, above })
            camera.beforeDraw += c => device.events.Add("camera " + c.name);
        string[] Drawn() => device.events.Where(e => e.StartsWith("camera", StringComparison.Ordinal)).ToArray();
        try
        {
            // The cover is asked for through a function, so the answer can change from frame to
            // frame.
            WorldDrawing.screenCover = () => cover;
            Frames(1);
            Assert.Equal(["camera Cover", "camera Above"], Drawn());

            // A cover that is disabled, or none, hides nothing.
            device.events.Clear();
            // The function still returns this camera. Being disabled, it neither hides the others
            // nor draws itself.
            cover.enabled = false;
            Frames(1);
            Assert.Equal(["camera World", "camera Below", "camera Above"], Drawn());

            device.events.Clear();
            cover.enabled = true;
            WorldDrawing.screenCover = () => null;
            Frames(1);
            Assert.Equal(["camera World", "camera Below", "camera Cover", "camera Above"], Drawn());
        }
        finally
        {
            // This is static and CleanUp does not reset it, so it is cleared here even when a
            // check above fails; otherwise the cover would reach into later tests.
            WorldDrawing.screenCover = null;
        }
    }

    [Fact]
    public void A_screen_camera_whose_picture_a_later_camera_clears_away_whole_is_not_drawn()
    {
        // Both cameras see Hero, so the number of its draws tells how many cameras drew: 1 is
        // Whole alone, 2 is both.
        var under = MakeCamera("Under", depth: 0f);
        under.clearing = CameraClear.DepthOnly;
        var whole = MakeCamera("Whole", depth: 1f);
        Cube("Hero", new Vector3(0f, 0f, 3f));
        int Draws()
        {
            // Earlier events are dropped first, so that each count covers one frame.
            device.events.Clear();
            Frames(1);
            return device.events.Count(e => e == "draw Hero");
        }

        Assert.Equal(1, Draws());

        // Under draws once the later camera leaves some of its picture: part of the screen, or its colour.
        whole.rect = new Rect(0f, 0f, 1f, 0.5f);
        Assert.Equal(2, Draws());
        // Each condition is put back before the next one is tried, so that a count of 2 has a
        // single cause.
        whole.rect = new Rect(0f, 0f, 1f, 1f);
        whole.clearing = CameraClear.DepthOnly;
        Assert.Equal(2, Draws());
        whole.clearing = CameraClear.ColorAndDepth;
        // Drawing into another texture, Whole no longer wipes the screen that Under drew on.
        whole.outputTexture = new RenderTexture(64, 64) { name = "Elsewhere" };
        Assert.Equal(2, Draws());
        whole.outputTexture = null;
        Assert.Equal(1, Draws());

        // It draws as well where its drawing may reach further than the screen: into its texture, through steps,
        // or to handlers of its own.
        under.outputTexture = new RenderTexture(64, 64) { name = "Kept" };
        Assert.Equal(2, Draws());
        under.outputTexture = null;
        var steps = new DrawSteps();
        // The steps are empty, but having any attached is enough to keep the camera drawing.
        under.AddSteps(CameraStage.AfterAll, steps);
        Assert.Equal(2, Draws());
        under.RemoveSteps(CameraStage.AfterAll, steps);
        under.afterDraw += _ => { };
        Assert.Equal(2, Draws());
    }

    [Fact]
    public void A_disabled_camera_draws_into_its_texture_only_when_asked_and_runs_its_hooks_around_the_draws()
    {
        var preview = MakeCamera("Preview", depth: 0f);
        // Frames must pass over a disabled camera, while an explicit Render still draws it.
        preview.enabled = false;
        preview.outputTexture = new RenderTexture(64, 64) { name = "Portrait" };
        preview.beforeDraw += _ => device.events.Add("pre");
        preview.afterDraw += _ => device.events.Add("post");
        Cube("Hero", new Vector3(0f, 0f, 3f));

        Frames(1);
        Assert.Empty(device.draws);

        device.events.Clear();
        preview.Render();
        // The order matters to handlers: the target is already bound when beforeDraw runs, but not
        // yet cleared, and afterDraw comes once the objects are drawn.
        Assert.Equal(["target Portrait", "pre", "clear colour depth", "draw Hero", "post"], device.events);
        Assert.Same(preview.outputTexture, device.draws.Single().target);
    }

    [Fact]
    public void Opaque_draws_go_near_to_far_before_transparent_ones_far_to_near()
    {
        MakeCamera("Eye", depth: 0f);
        // The queue given here makes the material transparent. Both glass objects share it, so its
        // name could not tell them apart.
        var glassMaterial = new Material(Shader.Find("glass", Shader.TransparentQueue));
        Cube("FarSolid", new Vector3(0f, 0f, 9f));
        Cube("NearSolid", new Vector3(0f, 0f, 3f));
        Cube("NearGlass", new Vector3(0f, 0f, 4f), material: glassMaterial);
        Cube("FarGlass", new Vector3(0f, 0f, 8f), material: glassMaterial);

        Frames(1);

        // Solids go by rising distance, 3 then 9, and glass by falling distance, 8 then 4. The
        // names come from the _Id in each draw's property block.
        Assert.Equal(
            ["NearSolid", "FarSolid", "FarGlass", "NearGlass"],
            device.draws.Select(d => d.draw.block?.GetFloat("_Id") is { } id ? Names[(int)id] : "").ToArray()
        );
    }

    [Fact]
    public void A_wide_opaque_mesh_round_the_eye_draws_before_what_it_hides_and_a_sky_after_everything()
    {
        MakeCamera("Eye", depth: 0f);
        // Walls round the camera whose middle lies far ahead, a small rock before them and a sky round it all.
        var walls = Cube("Walls", new Vector3(0f, 0f, 20f)).transform;
        // The quarter turn lays the 60 unit width along z, so the walls reach from -10 to 50 and
        // pass the eye. Sorted by their middle at 20 they would come after the rock at 6; sorted
        // by their nearest part they come first.
        walls.rotation = Quaternion.Euler(0f, 90f, 0f);
        walls.localScale = new Vector3(60f, 4f, 1f);
        Cube("Rock", new Vector3(0f, 0f, 6f));
        var sky = Cube("Sky", new Vector3(0f, 0f, 5f));
        sky.transform.localScale = new Vector3(200f, 200f, 200f);
        // The mesh is flat, so however large it is scaled the sky stays at a depth of 5, nearer
        // than the rock. Its draw order is what puts it last.
        sky.drawOrder = SkyDome.DrawOrder;

        Frames(1);

        Assert.Equal(
            ["Walls", "Rock", "Sky"],
            device.draws.Select(d => d.draw.block?.GetFloat("_Id") is { } id ? Names[(int)id] : "").ToArray()
        );
    }

    [Fact]
    public void Reading_a_renderers_materials_copies_them_and_property_blocks_reach_the_draw()
    {
        var shared = new Material(Shader.Find("toon")) { name = "Shared" };
        var a = Cube("A", new Vector3(0f, 0f, 3f), material: shared);
        var b = Cube("B", new Vector3(0f, 0f, 4f), material: shared);

        // Asking for an own material gives this renderer a copy and leaves the shared one, and
        // with it B, as they were. Asking again returns the same copy.
        a.OwnMaterial()!.color = Color.red;

        Assert.Same(shared, b.firstMaterial);
        Assert.NotSame(shared, a.firstMaterial);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(a.OwnMaterial(), a.OwnMaterial());

        var block = new PropertyBlock();
        block.SetFloat("_Flash", 1f);
        b.SetOverrides(block);
        // Changed after it was handed over: the renderer must have taken the values at that
        // moment, so reading back still gives 1.
        block.SetFloat("_Flash", 0.5f);
        var read = new PropertyBlock();
        b.GetOverrides(read);
        Assert.Equal(1f, read.GetFloat("_Flash"));
    }

    [Fact]
    public void Frustum_planes_keep_boxes_in_view_and_drop_the_rest()
    {
        var camera = MakeCamera("Eye", depth: 0f);
        // A far plane at 50 gives the boxes below their meaning: one unit wide, a box at 50.2
        // starts at 49.7 and counts as in view, while one at 52 starts at 51.5 and does not.
        camera.farClipPlane = 50f;
        var planes = ViewVolume.FrustumPlanes(camera);
        Assert.True(ViewVolume.Overlaps(planes, new Bounds(new Vector3(0f, 0f, 10f), Vector3.one)));
        Assert.True(ViewVolume.Overlaps(planes, new Bounds(new Vector3(0f, 0f, 50.2f), Vector3.one)));
        Assert.False(ViewVolume.Overlaps(planes, new Bounds(new Vector3(0f, 0f, 52f), Vector3.one)));
        Assert.False(ViewVolume.Overlaps(planes, new Bounds(new Vector3(40f, 0f, 10f), Vector3.one)));
        // This box surrounds the eye but reaches only 0.1 ahead of it, short of the near plane.
        Assert.False(ViewVolume.Overlaps(planes, new Bounds(new Vector3(0f, 0f, 0f), Vector3.one * 0.2f)));
        // Viewport x and y run from 0 to 1 across the view, so a point straight ahead gives 0.5
        // for both; z is its distance from the camera.
        var viewport = camera.WorldToViewport(new Vector3(0f, 0f, 10f));
        Assert.Equal(0.5f, viewport.x, 4);
        Assert.Equal(0.5f, viewport.y, 4);
        Assert.Equal(10f, viewport.z, 4);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones_and_bakes_the_posed_vertices()
    {
        var root = new SceneObject("Root");
        var bone = new SceneObject("Bone").transform;
        bone.SetParent(root.transform, worldPositionStays: false);
        bone.localPosition = new Vector3(0f, 1f, 0f);
        var mesh = new Mesh { vertices = [new(0f, 2f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f)] };
        mesh.triangles = [0, 1, 2];
        mesh.boneWeights = Enumerable.Repeat(new BoneWeight { weight0 = 1f }, 3).ToArray();
        // Taken while the bone is at rest. Read after the turn below, it would cancel that turn
        // and the baked mesh would not move.
        mesh.bindposes = [bone.worldToLocalMatrix];
        var skinned = root.AddComponent<SkinnedDrawable>();
        skinned.mesh = mesh;
        skinned.bones = [bone];

        bone.localRotation = Quaternion.Euler(0f, 0f, 90f);
        var baked = new Mesh();
        skinned.BakePose(baked);

        // The vertex one unit above the bone turns a quarter about z, to one unit to its left.
        var moved = baked.vertices[0];
        Assert.Equal(-1f, moved.x, 4);
        Assert.Equal(1f, moved.y, 4);
        // Baking writes into the mesh it is given and leaves the source vertices alone.
        Assert.Equal(mesh.vertices[0], new Vector3(0f, 2f, 0f));
        Assert.Equal(1, skinned.SkinMatrices().Length);

        // Skinning runs for every character every frame: once sized, taking the matrices allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The bone is moved inside the measured stretch so that the matrices have to be worked out
        // anew, not merely handed back.
        bone.localRotation = Quaternion.Euler(0f, 0f, 45f);
        // Kept in a local so that nothing the assertions allocate falls between the two readings.
        var taken = skinned.SkinMatrices().Length;
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, taken);
    }

    [Fact]
    public void A_skinned_meshs_pose_is_taken_again_after_any_move_or_a_change_of_its_mesh_or_skeleton()
    {
        var root = new SceneObject("Root");
        var bone = new SceneObject("Bone").transform;
        bone.SetParent(root.transform, worldPositionStays: false);
        var other = new SceneObject("Other").transform;
        other.SetParent(root.transform, worldPositionStays: false);
        var mesh = new Mesh { vertices = [new(0f, 1f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f)] };
        mesh.triangles = [0, 1, 2];
        mesh.boneWeights = Enumerable.Repeat(new BoneWeight { weight0 = 1f }, 3).ToArray();
        // With an identity bind pose and both objects at the origin, the matrix starts out as
        // identity, and each later change shows directly in the result.
        mesh.bindposes = [Matrix4x4.identity];
        var skinned = root.AddComponent<SkinnedDrawable>();
        skinned.mesh = mesh;
        skinned.bones = [bone];
        // Carries the first vertex through the only bone's matrix, giving its posed place in the
        // space of the root.
        Vector3 Top() => skinned.SkinMatrices()[0].MultiplyPoint(new Vector3(0f, 1f, 0f));

        Assert.Equal(new Vector3(0f, 1f, 0f), Top());
        // The same pose drawn twice, for the body and its outline, is read once.
        Assert.Equal(Top(), Top());
        bone.localPosition = new Vector3(2f, 0f, 0f);
        Assert.Equal(new Vector3(2f, 1f, 0f), Top());
        // The bone is a child and moves along with the root, so its place relative to the root,
        // and the result, stay the same.
        root.transform.position = new Vector3(0f, 0f, 5f);
        Assert.Equal(new Vector3(2f, 1f, 0f), Top());
        // The new bind pose lowers the vertex by 1 before the bone moves it by 2 along x: (0, 1,
        // 0) to (0, 0, 0) to (2, 0, 0).
        mesh.bindposes = [Matrix4x4.Translate(new Vector3(0f, -1f, 0f))];
        Assert.Equal(new Vector3(2f, 0f, 0f), Top());
        other.localPosition = new Vector3(-3f, 0f, 0f);
        // Other was moved before it became a bone, so it is the change of the bones list that has
        // to be noticed here.
        skinned.bones = [other];
        Assert.Equal(new Vector3(-3f, 0f, 0f), Top());
    }

    [Fact]
    public void A_camera_can_draw_colour_into_one_texture_and_depth_into_another_and_its_steps_rebind_both()
    {
        var camera = MakeCamera("Eye", depth: 0f);
        camera.enabled = false;
        // The colour texture has no depth of its own, so the depth must come from the second
        // texture.
        var color = new RenderTexture(32, 32, hasDepth: false) { name = "Scene" };
        var depth = new RenderTexture(32, 32) { name = "Depth" };
        camera.SetOutputBuffers(color, depth);
        var steps = new DrawSteps();
        // Naming the camera's output must bind the pair again, not the colour texture alone. The
        // same event is therefore expected twice, once from the camera and once from this step.
        steps.SetTarget(TargetRef.cameraOutput);
        camera.AddSteps(CameraStage.AfterAll, steps);
        Cube("Hero", new Vector3(0f, 0f, 3f));

        camera.Render();

        var targets = device.events.Where(e => e.StartsWith("target", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["target Scene with depth of Depth", "target Scene with depth of Depth"], targets);
        Assert.Same(color, device.draws.Single().target);
    }

    /// <summary>
    /// The first case is the one that goes to the screen. Each of the others changes one thing: the
    /// texture's width, the clearing, or the part of the view that is filled.
    /// </summary>
    [Theory]
    [InlineData(200, 100, CameraClear.ColorAndDepth, 1f, true)]
    [InlineData(100, 100, CameraClear.ColorAndDepth, 1f, false)]
    [InlineData(200, 100, CameraClear.DepthOnly, 1f, false)]
    [InlineData(200, 100, CameraClear.ColorAndDepth, 0.5f, false)]
    public void A_camera_asked_to_draw_on_screen_does_so_only_where_its_texture_would_have_held_the_same_picture(
        int width,
        int height,
        CameraClear clearing,
        float rectWidth,
        bool onScreen
    )
    {
        var camera = MakeCamera("Eye", depth: 0f);
        camera.enabled = false;
        var texture = new RenderTexture(width, height) { name = "Picture" };
        camera.SetOutputBuffers(texture, texture);
        camera.clearing = clearing;
        camera.rect = new Rect(0f, 0f, rectWidth, 1f);
        // This is a request only; drawingOnScreen tells after Render whether it was granted.
        camera.drawsOnScreen = true;
        Cube("Hero", new Vector3(0f, 0f, 3f));

        camera.Render();

        Assert.Equal(onScreen, camera.drawingOnScreen);
        // A null target stands for the screen.
        Assert.Equal(onScreen ? null : texture, device.draws.Single().target);
        // On the screen, the depth and stencil it wrote are cleared behind it, as its texture would have kept them.
        var last = device.events.SkipWhile(e => !e.StartsWith("draw", StringComparison.Ordinal)).Skip(1).ToArray();
        Assert.Equal(onScreen ? ["target screen", "clear depth", "clear stencil 0"] : [], last);
    }

    /// <summary>
    /// The colour texture is 32 by 32. The first case matches it but has no depth; the other two
    /// have depth but differ in width or in height.
    /// </summary>
    [Theory]
    [InlineData(32, 32, false)]
    [InlineData(16, 32, true)]
    [InlineData(32, 16, true)]
    public void Colour_and_depth_textures_pair_only_at_one_size_and_with_depth(int width, int height, bool hasDepth)
    {
        var camera = MakeCamera("Eye", depth: 0f);
        var color = new RenderTexture(32, 32, hasDepth: false);
        var depth = new RenderTexture(width, height, hasDepth);

        Assert.Throws<ArgumentException>(() => camera.SetOutputBuffers(color, depth));
        Assert.Throws<ArgumentException>(() => device.SetTargets(color, depth));
        // A refused pair must leave the camera as it was, with neither half of it set.
        Assert.Null(camera.outputTexture);
        Assert.Null(camera.outputDepth);
    }

    [Fact]
    public void Command_buffers_lend_temporary_targets_for_the_run_and_give_them_back()
    {
        var camera = MakeCamera("Eye", depth: 0f);
        camera.outputTexture = new RenderTexture(32, 32) { name = "Scene" };
        var buffer = new DrawSteps();
        var blurred = Shader.PropertyToID("_Blurred");
        // A size of -1 takes the size of the camera's output, here 32 by 32. The point filter is
        // asked for so that its reset can be checked once the target is given back.
        buffer.BorrowTarget(blurred, -1, -1, filter: FilterMode.Point);
        buffer.Copy(TargetRef.cameraOutput, blurred);
        buffer.Copy(blurred, TargetRef.cameraOutput);
        buffer.ReturnTarget(blurred);
        camera.AddSteps(CameraStage.AfterAll, buffer);

        Frames(1);

        // The copies are drawn with a material named Copy, which tells them apart from other
        // draws. The first writes the temporary target, the second reads it and writes back to the
        // camera's texture.
        var blits = device.draws.Where(d => d.draw.material.name == "Copy").ToArray();
        Assert.Equal(2, blits.Length);
        var temporary = blits[0].target!;
        Assert.Equal((32, 32), (temporary.width, temporary.height));
        Assert.Same(camera.outputTexture, blits[1].target);
        Assert.Same(temporary, blits[1].draw.block!.GetTexture(Material.MainTextureProperty));
        // While lent, the target is known by this name; once returned, the name must lead to
        // nothing.
        Assert.Null(Shader.globals.GetTexture(blurred));
        // Given back, so the next request of that size reuses it, sampled as a new target is.
        Assert.Equal(FilterMode.Bilinear, temporary.filterMode);
        Assert.Same(temporary, RenderTexture.GetTemporary(32, 32, hasDepth: false));

        var screen = new DrawSteps();
        screen.Copy(TargetRef.cameraOutput, blurred);
        camera.outputTexture = null;
        // Run directly and not at a camera's stage, with the earlier loan already over, the copy
        // throws instead of drawing.
        Assert.Throws<InvalidOperationException>(() => Graphics.Run(screen));
    }

    [Fact]
    public void A_step_names_its_pass_by_one_keyword_and_a_pass_out_of_range_by_none()
    {
        var source = new RenderTexture(8, 8) { name = "From" };
        var into = new RenderTexture(8, 8) { name = "Into" };
        var material = new Material(Shader.Find("blit")) { name = "Passes" };
        // A keyword that has nothing to do with passes, to check that switching passes leaves it
        // on.
        material.EnableKeyword("OWN");
        string[] Passes() => [.. material.shaderKeywords.Where(k => k.StartsWith("PASS_")).Order()];

        // One material goes through all the cases, so each run must also switch off the keyword
        // the last one left. After pass 0, pass 40 must leave no pass keyword at all.
        foreach (var (pass, expected) in new[] { (1, "PASS_1"), (3, "PASS_3"), (0, "PASS_0"), (40, null) })
        {
            var steps = new DrawSteps();
            steps.Copy(source, into, material, pass);
            Graphics.Run(steps);
            Assert.Equal(expected is null ? [] : [expected], Passes());
            // The number itself is passed on even for 40, where no keyword names it.
            Assert.Equal(pass, material.GetFloat(DrawSteps.PassProperty));
        }
        Assert.True(material.IsKeywordEnabled("OWN"));
    }

    [Theory]
    [InlineData(FogCurve.Linear, 5f, 0f)]
    [InlineData(FogCurve.Linear, 15f, 0.5f)]
    [InlineData(FogCurve.Linear, 40f, 1f)]
    [InlineData(FogCurve.Exponential, 10f, 0.63212f)]
    [InlineData(FogCurve.ExponentialSquared, 10f, 0.63212f)]
    public void Fog_thickens_with_distance_by_its_mode(FogCurve mode, float distance, float expected)
    {
        WorldLighting.fog = true;
        WorldLighting.fogCurve = mode;
        WorldLighting.fogStartDistance = 10f;
        WorldLighting.fogEndDistance = 20f;
        WorldLighting.fogDensity = 0.1f;
        // Linear fog is the share of the way from start to end: (15 - 10) / (20 - 10) = 0.5, held
        // at 0 before the start and at 1 past the end. The other two give 1 - 1/e = 0.63212, since
        // density times distance is 1 and squaring it changes nothing.
        Assert.Equal(expected, WorldLighting.FogAmount(distance), 4);
        WorldLighting.fog = false;
        Assert.Equal(0f, WorldLighting.FogAmount(distance));
    }

    /// <summary>
    /// Shared by all the tests and only ever added to, so an index handed out as _Id keeps pointing
    /// at the same name.
    /// </summary>
    private static readonly List<string> Names = [];

    private static Camera MakeCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    /// <summary>
    /// Despite the name this is one flat triangle, one unit wide and high, facing the camera.
    /// Without a material it gets one named after the object, which is how the draw events come to
    /// show that name.
    /// </summary>
    private static MeshDrawable Cube(string name, Vector3 at, int layer = 0, Material? material = null)
    {
        var cube = new SceneObject(name) { layer = layer };
        cube.transform.position = at;
        var mesh = new Mesh { vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0f, 0.5f, 0f)] };
        mesh.triangles = [0, 1, 2];
        cube.AddComponent<MeshDrawable>().mesh = mesh;
        var renderer = cube.GetComponent<MeshDrawable>()!;
        renderer.firstMaterial = material ?? new Material(Shader.Find("toon")) { name = name };
        Names.Add(name);
        var block = new PropertyBlock();
        // The name has just been added, so the last index is its own: the fourth name gets 3.
        block.SetFloat("_Id", Names.Count - 1);
        renderer.SetOverrides(block);
        return renderer;
    }
}
