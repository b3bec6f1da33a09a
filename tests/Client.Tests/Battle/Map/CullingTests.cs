/*
 * Steps the culling manager by hand and checks how hidden volumes fade the materials and drawables
 * tied to them. The constructor connects a camera and its target to the manager; tests then
 * register volumes, select the map with SetMap and call Execute with a chosen time step. A
 * volume's Culling flag drives its opacity in CullingOpacities, which in turn decides the dither
 * slots written to materials and whether a drawable is enabled. A step of zero seconds separates
 * instant changes from timed fades.
 */
using Engine;

namespace Client.Tests.Battle.Map;

[Collection("Kernel")]
public sealed class CullingTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly CombatFixture fixture = new();
    private readonly MapElementComponent map = new SceneObject("Area1").AddComponent<MapElementComponent>();
    private readonly CullingManager manager = new();
    private readonly CullingCamera camera;

    public CullingTests()
    {
        var eye = new SceneObject("Eye");
        eye.transform.position = new Vector3(0f, 5f, -10f);
        var target = new SceneObject("Target");
        camera = eye.AddComponent<CullingCamera>();
        camera.SetCamera(eye.AddComponent<Camera>());
        camera.Target = target;
        manager.SetCamera(camera);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Registers a locator and a material under the same id, which is what links them: the locator
    /// lists it as a target and the material carries it as a float property. Without drawnBy the
    /// material has no drawable to switch off.
    /// </summary>
    private (CullingLocator locator, Material material) Volume(int id, Drawable drawnBy = null)
    {
        var locator = new SceneObject("Volume" + id).AddComponent<CullingLocator>();
        locator.CullingTargetIds = [id];
        var material = new Material(WorldMaterials.defaultUnlit);
        material.SetFloat(CullingManager.CullingIdProperty, id);
        manager.RegisterCullingLocator(map, locator);
        manager.RegisterMaterial(map, material, drawnBy);
        return (locator, material);
    }

    // A drawn decoration in a volume of its own, on a started map that the camera does not draw by layer.
    private (MeshDrawable drawable, CullingLocator locator, Material material) Started(string name, int id)
    {
        var drawable = new SceneObject(name).AddComponent<MeshDrawable>();
        var (locator, material) = Volume(id, drawable);
        manager.Init();
        manager.SetMap(map);
        // A mask of 0 selects no layer, which leaves the Culling flags set by the tests to drive
        // the fades.
        camera.m_LayerMask = 0;
        return (drawable, locator, material);
    }

    [Fact]
    public void A_decoration_faded_to_nothing_is_left_out_of_drawing_until_it_fades_back()
    {
        var (drawable, locator, _) = Started("Tree", 2);

        var seen = new List<bool>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Marked for frames 0 to 14. A fade of 0.2 s takes about 12 frames of 1/60 s, so frame
            // 10 still has a little opacity, frame 13 has none, and by frame 16 two steps of
            // fading back have been made.
            locator.Culling = frame < 15;
            manager.Execute(Frame);
            seen.Add(drawable.enabled);
        }

        // Drawn while it thins, left out once gone, drawn again from the first frame it shows.
        Assert.True(seen[10]);
        Assert.False(seen[13]);
        Assert.True(seen[16]);
        Assert.True(seen[^1]);
    }

    [Fact]
    public void A_marked_volume_fades_out_in_a_fifth_of_a_second_and_back_in_after()
    {
        var (locator, material) = Volume(3);
        manager.Init();
        manager.SetMap(map);
        locator.Culling = true;
        camera.m_LayerMask = 0;

        var frames = 0;
        // The limit of 100 ends the loop if the fade never completes, so the range check fails
        // instead of the test hanging.
        while (manager.CullingOpacities[3] > 0f && frames < 100)
        {
            locator.Culling = true;
            manager.Execute(Frame);
            frames++;
        }

        // 0.2 s at 60 frames a second is 12 steps; one either way allows for rounding in the
        // accumulated floats.
        Assert.InRange(frames, 11, 13);
        // The material carries the dither slots: the faded id first, the places after it id 0 at opacity 0.
        var ids = material.GetFloatArray(CullingManager.DitherTargetIdsProperty);
        var opacities = material.GetFloatArray(CullingManager.DitherOpacitiesProperty);
        Assert.Equal([3f, .. new float[19]], ids);
        Assert.Equal(new float[20], opacities);
        Assert.Equal(0f, manager.OpacityOf(material));
        Assert.Equal(1f, material.GetFloat(CullingManager.UseDitherProperty));
    }

    [Fact]
    public void Forced_culling_snaps_even_while_time_stands_still_and_then_ends_itself()
    {
        var (locator, material) = Volume(1);
        manager.Init();
        manager.SetMap(map);
        camera.m_LayerMask = 0;
        locator.Culling = true;
        manager.ForceCulling = true;

        // A zero step moves no ordinary fade, so reaching opacity 0 here can only come from the
        // forced snap.
        manager.Execute(0f);

        Assert.Equal(0f, manager.CullingOpacities[1]);
        Assert.Equal(1f, material.GetFloatArray(CullingManager.DitherTargetIdsProperty)[0]);
        Assert.Equal(0f, material.GetFloatArray(CullingManager.DitherOpacitiesProperty)[0]);
        // Ended: the volume's way back to opaque is a fade again, which stands still while time does.
        locator.Culling = false;
        manager.Execute(0f);
        // Had forcing still been on, the unmarked volume would have snapped back to 1.
        Assert.Equal(0f, manager.CullingOpacities[1]);
    }

    [Fact]
    public void Only_the_twenty_lowest_faded_ids_get_a_slot()
    {
        // Ids 0 to 20 make 21 faded volumes for 20 slots. The last slot holds id 19, so id 20 goes
        // without.
        for (var id = 0; id < 21; id++)
            Volume(id);
        manager.SetMap(map);
        Array.Fill(manager.CullingOpacities, 0.5f);
        camera.m_LayerMask = 0;

        manager.Execute(0f);

        Assert.Equal(19f, manager.DitherTargetIds[19]);
        // The count is 1 although 21 materials are registered, and a second step with unchanged
        // slots does not raise it.
        Assert.Equal(1, manager.MaterialWrites);
        manager.Execute(0f);
        Assert.Equal(1, manager.MaterialWrites);
    }

    [Fact]
    public void Switching_culling_off_draws_a_decoration_faded_to_nothing_again_and_on_leaves_it_out_again()
    {
        var (drawable, locator, material) = Started("Rock", 4);
        locator.Culling = true;
        manager.ForceCulling = true;
        manager.Execute(0f);
        Assert.False(drawable.enabled);

        manager.Enabled = false;
        // Both switches take effect at once, with no Execute between them and the checks. The
        // opacity of 0 is kept while culling is off, which is why the rock disappears again on
        // re-enabling.
        Assert.True(drawable.enabled);
        Assert.Equal(0f, material.GetFloat(CullingManager.UseDitherProperty));

        manager.Enabled = true;
        Assert.False(drawable.enabled);
    }

    [Fact]
    public void Switching_culling_off_marks_every_material_and_stops_the_steps()
    {
        var (_, material) = Volume(1);
        manager.SetMap(map);

        manager.Enabled = false;
        manager.Execute(Frame);

        Assert.Equal(0f, material.GetFloat(CullingManager.UseDitherProperty));
        // The dither flag cleared by the switch is not counted as a write, and a step taken while
        // disabled adds none.
        Assert.Equal(0, manager.MaterialWrites);
        manager.SetMap(null);
        Assert.Null(manager.CurrentMaterials);
    }

    [Theory]
    [InlineData(4, 4, 37)]
    [InlineData(4, 1, 1)]
    [InlineData(1, 4, 1)]
    public void A_check_casts_a_centre_ray_and_rings_of_diamonds(int xPoints, int yPoints, int rays)
    {
        camera.m_XPoint = xPoints;
        camera.m_YPoint = yPoints;

        camera.CheckCulling();

        Assert.Equal(rays, camera.RaysCast);
    }
}
