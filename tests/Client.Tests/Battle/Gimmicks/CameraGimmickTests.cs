/*
 * Runs camera gimmicks, and the warp, against a real lock-on camera in a small test rig. The
 * constructor registers the camera as the main one and makes a single map active, because camera
 * points are looked up by name on the active map. A gimmick made here is bound to that map and
 * registered with the rig's gimmick manager; Enter sets it off and gives the manager one update,
 * in which its operators run. Afterwards the tests advance the camera and compare its position,
 * angle and enabled flag.
 */
using Client.Tests.Battle.Cameras;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>
/// The camera gimmicks against the battle's lock-on camera: the camera point parks it at a point of the active map,
/// the camera reset hands it back, and the camera direction turns it back to its start with an extra yaw.
/// </summary>
[Collection("Kernel")]
public sealed class CameraGimmickTests : IDisposable
{
    private readonly CameraRig rig = new();
    private readonly VirtualBossCamera camera;
    private readonly MapElementComponent map;

    public CameraGimmickTests()
    {
        camera = rig.Camera<VirtualBossCamera>();
        camera.Init();
        rig.state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, camera);
        rig.state.MapHandler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        map = new SceneObject("Area1").AddComponent<MapElementComponent>();
        map.transform.SetParent(rig.state.MapHandler.transform, false);
        rig.state.MapHandler.MapList.Add(map);
        // The camera gimmicks search the active map, so being in the list alone would not be
        // enough.
        rig.state.MapHandler.ChangeMap(map);
    }

    public void Dispose() => rig.Dispose();

    private BasicGimmick Gimmick<T>(string name, GimmickAffordanceParameter parameter)
        where T : GimmickAffordance, new()
    {
        var root = new SceneObject(name);
        root.transform.SetParent(map.transform, false);
        var gimmick = root.AddComponent<BasicGimmick>();
        gimmick.SetupBasicComponent();
        var affordance = new T();
        // Setup builds the traits from the parameter and comes before the gimmick is registered,
        // so the manager never updates one that has no operators yet.
        affordance.Setup(name, root, map, parameter);
        gimmick.affordance = affordance;
        rig.state.newGimmickManager.Register(name, gimmick, 0);
        return gimmick;
    }

    private void Enter(BasicGimmick gimmick)
    {
        gimmick.OnEnter(null);
        // OnEnter only marks the gimmick as entered; this update is what runs its operators.
        rig.state.newGimmickManager.Update(CameraRig.Step);
    }

    private MapCameraLocatorComponent Point(string name, Vector3 at, float yaw, float fov)
    {
        var point = new SceneObject(name).AddComponent<MapCameraLocatorComponent>();
        point.transform.SetPositionAndRotation(at, Quaternion.Euler(20f, yaw, 0f));
        point.FOV = fov;
        // Points are found through the map's list, so one left out of it would count as absent.
        map.CameraList.Add(point);
        return point;
    }

    [Fact]
    public void A_camera_point_parks_the_camera_at_the_named_point_and_a_reset_hands_it_back()
    {
        // A decoy placed first in the list: taking the first point instead of the named one would
        // fail the position check.
        Point("Far", new Vector3(9f, 9f, 9f), 0f, 70f);
        var point = Point("Overlook", new Vector3(-4f, 6f, 12f), 135f, 42f);
        var park = Gimmick<SetCameraPointAffordance>(
            "Park",
            new SetCameraPointAffordanceParameter { cameraName = "Overlook" }
        );
        var reset = Gimmick<ResetCameraAffordance>("Reset", new ResetCameraAffordanceParameter());

        Enter(park);
        // The player moves after the camera has been parked, so a camera that still followed would
        // be drawn away from the point by the next line.
        rig.player.transform.position = new Vector3(3f, 0f, 3f);
        rig.state.VirtualCameraManager.Execute(CameraRig.Step);

        Assert.False(camera.enabled);
        Assert.Equal(point.transform.position, camera.transform.position);
        Assert.Equal(135f, camera.transform.rotation.eulerAngles.y, 3);
        Assert.Equal(42f, camera.camera.fieldOfView);

        Enter(reset);
        Assert.True(camera.enabled);
    }

    [Fact]
    public void A_camera_point_the_map_lacks_stops_the_following_without_moving_the_camera()
    {
        var before = camera.transform.position;
        var park = Gimmick<SetCameraPointAffordance>(
            "Park",
            new SetCameraPointAffordanceParameter { cameraName = "Nowhere" }
        );

        Enter(park);

        Assert.False(camera.enabled);
        // Following stops even though the name is unknown, and the camera keeps the place it had.
        Assert.Equal(before, camera.transform.position);
    }

    [Fact]
    public void A_camera_direction_turns_the_free_camera_all_the_way_back_where_it_would_stop_at_its_dead_angle()
    {
        // Starts the camera 60 degrees off its original angle; Repeat brings the sum back into 0
        // to 360 when it passes a full turn.
        camera.degress = Mathf.Repeat(camera.orgDegress + 60f, 360f);
        var turn = Gimmick<SetCameraForwardAffordance>(
            "Turn",
            new SetCameraForwardAffordanceParameter { degress = 15f, duration = 1 }
        );

        Enter(turn);
        Assert.Equal((15f, 1f), (camera.mAdditionalDegress, camera.mRotateDuration));
        rig.Run(camera, 240);

        // Without the gimmick the free swing rests at the dead angle of about 22 degrees (see the camera's tests).
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(camera.orgDegress, camera.degress)), 0f, 8f);
    }

    [Fact]
    public void A_camera_direction_is_dropped_while_the_player_holds_a_target()
    {
        var turn = Gimmick<SetCameraForwardAffordance>(
            "Turn",
            new SetCameraForwardAffordanceParameter { degress = 40f, duration = 3 }
        );
        // The target has to be held before the gimmick is entered, because that is the condition
        // under which the request is dropped.
        rig.Target(byPlayer: true);

        Enter(turn);
        rig.Run(camera, 1);

        // Neither the 40 degrees nor the duration of 3 is left over, so the request cannot come
        // into force later when the target is let go.
        Assert.Equal((0f, camera.mDefaultRotateDuration), (camera.mAdditionalDegress, camera.mRotateDuration));
    }

    // The party leaves one place and comes out far away behind the fade; the screen must not fade back in on the old
    // place with the camera still gliding over the ground between.
    [Fact]
    public void A_warp_puts_the_camera_on_the_party_before_the_screen_fades_back_in()
    {
        // Lets the camera settle behind the party first, so that the heading taken next is a
        // steady one to compare with.
        rig.Run(camera, 30);
        var heading = camera.degress;
        var to = new Vector3(40f, 0f, -35f);
        var warp = new WarpOperator(new WarpOperatorParameter { Position = to });
        // The operator is driven directly here, without a gimmick, so the party's hero is passed
        // in as the actor that entered.
        var hero = new Affordance.Actor { sceneObject = rig.player.sceneObject };

        warp.Enter();
        // Stops at the wait before the fade-in, the last moment at which the screen still hides
        // the move.
        while (warp.Step != WarpOperator.eStep.FadeInWait)
            warp.Execute(0.2f, null, hero);
        // Just one camera step is allowed. The target lies about 53 units from the origin, so a
        // camera that glided there would still be far behind.
        rig.Run(camera, 1);

        Assert.Equal(to, rig.player.transform.position);
        Assert.InRange(Vector3.Distance(camera.COI, to), 0f, 0.02f);
        Assert.InRange(Vector3.Distance(camera.transform.position, to), 1f, 10f);
        // Only the place changes: the camera looks in the same direction as before the warp.
        Assert.Equal(heading, camera.degress, 2);
    }
}
