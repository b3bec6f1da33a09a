/*
 * Tests the cameras that place themselves on a sphere: the coordinate type's limits, the locomotor
 * around a pivot, and the viewer camera around its centre. The last test covers the zoom control,
 * which hands its distance over through the main object's blackboard.
 */
using Client.Tests.Core;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.Battle.Cameras;

[Collection("Kernel")]
public sealed class SphericalCameraTests : IDisposable
{
    private readonly KernelScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The minimum polar angle and minimum elevation keep their defaults; the elevation test relies
    /// on the latter being 0.
    /// </summary>
    private static SphericalCoordinates Locomotor() =>
        new()
        {
            _minRadius = 10f,
            _maxRadius = 50f,
            _maxPolar = MathF.PI * 2f,
            loopPolar = true,
            _maxElevation = MathF.PI,
        };

    [Fact]
    public void The_polar_angle_wraps_and_the_elevation_clamps()
    {
        var coordinates = Locomotor();
        coordinates.polar = 7f;
        coordinates.elevation = -0.3f;

        // The two angles treat out-of-range values differently: 7 lies past a full turn and wraps
        // to about 0.717, while -0.3 stops at 0.
        Assert.Equal(7f - MathF.PI * 2f, coordinates.polar, 5);
        Assert.Equal(0f, coordinates.elevation);
    }

    [Fact]
    public void From_cartesian_clamps_the_radius_and_wraps_a_negative_polar_angle()
    {
        // The point is about 7.43 from the origin, so the radius rises to the minimum of 10. The
        // elevation then uses that clamped radius, asin(5.5 / 10), and not the true length. The
        // polar angle of -π/2 wraps to 3π/2.
        var coordinates = Locomotor().FromCartesian(new Vector3(0f, 5.5f, -5f));

        Assert.Equal(10f, coordinates.radius);
        Assert.Equal(MathF.PI * 1.5f, coordinates.polar, 4);
        Assert.Equal(MathF.Asin(0.55f), coordinates.elevation, 5);
    }

    [Fact]
    public void The_locomotor_sits_on_its_sphere_round_the_pivot_and_looks_at_it()
    {
        var pivot = new SceneObject("Pivot");
        pivot.transform.position = new Vector3(1f, 0f, 1f);
        var obj = new SceneObject("Camera");
        // Kept inactive until the radius, angles and pivot are set, so the first frame already
        // works with them.
        obj.SetActive(false);
        var locomotor = obj.AddComponent<SphericalCameraLocomotorComponent>();
        locomotor.mAdjustRadius = 20f;
        locomotor.mAdjustPolar = 90f;
        locomotor.mAdjustElevation = 0.5f;
        locomotor.SetPivot(pivot);
        obj.SetActive(true);
        scene.Frames(1);

        Assert.Equal(20f, Vector3.Distance(obj.transform.position, pivot.transform.position), 3);
        Assert.Equal(90f, locomotor.mAdjustPolar, 3);
        var look = (pivot.transform.position - obj.transform.position).normalized;
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(look, obj.transform.forward) > 0.999f);
    }

    [Fact]
    public void The_viewer_camera_looks_at_its_centre_upside_down_past_ninety_degrees()
    {
        var obj = new SceneObject("Viewer camera");
        obj.SetActive(false);
        var camera = obj.AddComponent<SphericalCamera>();
        camera.Radius = 10f;
        camera.Theta = 120f;
        camera.follow = false;
        obj.SetActive(true);
        scene.Frames(1);

        // At 120 degrees the camera has gone over the top, so its up vector must point downwards.
        Assert.True(obj.transform.up.y < 0f);
        // The centre is the world origin here, so the distance from it must equal the radius.
        Assert.Equal(10f, obj.transform.position.magnitude, 3);
    }

    [Fact]
    public void The_zoom_control_writes_its_distances_in_turn()
    {
        var main = new SceneObject("Main");
        main.AddComponent<BlackboardComponent>();
        var zoom = new SceneObject("Zoom").AddComponent<ChangeCameraZoom>();
        zoom.mMainCamera = main;
        scene.Frames(1);
        var written = new List<float>();
        // Four calls over three distances, so the fourth shows the cycle returning to 5.
        for (var i = 0; i < 4; i++)
        {
            zoom.ChangeZPos();
            written.Add(main.GetComponent<BlackboardComponent>().GetFloat(ChangeCameraZoom.ZoomKey));
        }

        Assert.Equal([5f, 10f, 15f, 5f], written);
    }
}
