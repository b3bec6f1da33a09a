/*
 * Drives a `VirtualBossCamera` through `CameraRig`, which supplies a player at the origin, an
 * enemy at z = 8 and a clock stepped at 1/60 second. The tests cover when the camera locks on,
 * what point it looks at, when its heading turns or stays, and how resets, stops and options act.
 * `Started` supplies an initialised camera, `rig.Target` sets the target and whether the player
 * chose it, and `rig.Run` advances the frames. Most heading checks compare `degress` before and
 * after, through `DeltaAngle`, so that crossing 360 does not read as a large turn.
 */
using Engine;

namespace Client.Tests.Battle.Cameras;

[Collection("Kernel")]
public sealed class VirtualBossCameraTests : IDisposable
{
    private readonly CameraRig rig = new();

    public void Dispose() => rig.Dispose();

    private VirtualBossCamera Started()
    {
        var camera = rig.Camera<VirtualBossCamera>();
        camera.Init();
        return camera;
    }

    /// <summary>
    /// The value climbs linearly from 0.5 at 10 to 1 at 15 and is held at those ends outside them:
    /// 12.5 is half way, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.5f)]
    [InlineData(10f, 0.5f)]
    [InlineData(12.5f, 0.75f)]
    [InlineData(15f, 1f)]
    [InlineData(30f, 1f)]
    public void The_path_position_follows_the_distance_between_its_two_bounds(float distance, float aim) =>
        Assert.Equal(aim, Started().DistanceAim(distance), 5);

    /// <summary>
    /// The negative component shows that this is a floor and not a cut towards zero: -0.005 becomes
    /// -0.01.
    /// </summary>
    [Fact]
    public void The_centre_of_interest_is_rounded_down_to_hundredths() =>
        Assert.Equal(new Vector3(1.23f, -0.01f, 0f), VirtualBossCamera.Snap(new Vector3(1.239f, -0.005f, 0f)));

    [Fact]
    public void Holding_a_target_by_choice_locks_on_and_gazes_part_way_towards_it()
    {
        var camera = Started();
        rig.Target(byPlayer: true);
        rig.Run(camera, 120);

        Assert.True(camera.mIsHold);
        // The enemy stands at z = 8 and the gaze goes half way, so the aimed point is z = 4. The
        // actual centre eases towards it and after two seconds may still be up to 0.1 short.
        Assert.Equal(new Vector3(0f, 0f, 4f), camera.TargetCOI);
        Assert.InRange(camera.COI.z, 3.9f, 4f);
        Assert.Equal(0.5f, camera.t, 2);
        var toCentre = (camera.COI - camera.transform.position).normalized;
        Assert.True(Vector3.Dot(toCentre, camera.transform.forward) > 0.999f);
    }

    [Fact]
    public void Settled_on_the_player_a_locked_camera_looks_at_her_from_its_own_orbit_at_once()
    {
        var camera = Started();
        rig.Target(byPlayer: true);
        rig.Run(camera, 120);
        var degrees = camera.degress;
        camera.mIsNotRotate = true;

        // No frame is run after this call, so the centre must jump to the player rather than ease
        // there, with the heading left as it was.
        camera.SettleOnPlayer();

        Assert.Equal(Vector3.zero, camera.COI);
        Assert.Equal(Vector3.zero, camera.TargetCOI);
        Assert.Equal(degrees, camera.degress);
        var toPlayer = (rig.player.transform.position - camera.transform.position).normalized;
        Assert.True(Vector3.Dot(toPlayer, camera.transform.forward) > 0.999f);
    }

    [Fact]
    public void A_target_the_player_did_not_choose_or_a_weapon_of_high_rarity_keeps_the_camera_free()
    {
        var camera = Started();
        rig.Target(byPlayer: false);
        rig.Run(camera, 5);
        Assert.False(camera.mIsHold);

        // The target now counts as chosen, which alone would lock on, so the second check isolates
        // the weapon flag. The aimed point stays on the player at the origin.
        rig.Target(byPlayer: true);
        rig.player.IsUsingHighRarityVek = true;
        rig.Run(camera, 5);
        Assert.False(camera.mIsHold);
        Assert.Equal(Vector3.zero, camera.TargetCOI);
    }

    [Fact]
    public void Without_a_target_the_camera_swings_back_to_its_first_direction_until_within_the_dead_angle()
    {
        var camera = Started();
        // `Repeat` keeps the displaced heading within 0 to 360 when adding 60 passes north.
        camera.degress = Mathf.Repeat(camera.orgDegress + 60f, 360f);
        rig.Run(camera, 2);
        var early = MathF.Abs(Mathf.DeltaAngle(camera.orgDegress, camera.degress));
        rig.Run(camera, 400);

        var late = MathF.Abs(Mathf.DeltaAngle(camera.orgDegress, camera.degress));
        // The swing starts gently, at most 2 degrees over two frames. It ends at the edge of the
        // dead angle, so about 20 degrees of offset remain instead of zero.
        Assert.InRange(early, 58f, 60f);
        Assert.InRange(late, 20f, 22.5f);
    }

    // The battle's stick, steering when a finger has been dragged on it and is held.
    private GameBundle.TouchProcessor Stick(bool byHand)
    {
        var stick = new GameBundle.TouchProcessor(new Corvel.BehaviourTree.BlackBoard(), Vector2.one, null, null);
        rig.state.touchProcessor = stick;
        if (byHand)
        {
            // The pointer is moved and pressed, then a frame runs so the input registers it before
            // the stick hears of the drag. Without `byHand` the stick is installed but idle.
            Input.injector.PointerMoved(new Vector2(100f, 0f));
            Input.injector.PointerButton(0, true);
            rig.scene.Frames(1);
            stick.OnTouchCallback(default, isMoved: true);
        }
        return stick;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_steered_by_the_stick_keeps_the_free_camera_heading_that_a_run_on_its_own_swings(bool byHand)
    {
        var camera = Started();
        rig.Target(byPlayer: false);
        var stick = Stick(byHand);
        var heading = camera.degress;
        // She turns a quarter away from the camera and runs that way for two seconds.
        rig.player.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // The run covers 6 metres in 120 steps, moving the player before each camera step.
        for (var frame = 0; frame < 120; frame++)
        {
            rig.player.transform.position += new Vector3(0.05f, 0f, 0f);
            rig.Run(camera);
        }

        // Confirms that the simulated drag really steered; otherwise the heading check would prove
        // nothing about the stick.
        Assert.Equal(byHand, stick.IsSteering);
        var turned = MathF.Abs(Mathf.DeltaAngle(heading, camera.degress));
        if (byHand)
            Assert.Equal(0f, turned, 3);
        else
            Assert.True(turned > 5f, $"the camera swings behind her ({turned:0.0} degrees)");
    }

    /// <summary>
    /// With the stick idle the lock turns whether the foe is out of view or fallen. With the stick
    /// held, either condition alone is enough to keep the heading still.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    public void A_lock_turns_toward_its_foe_under_the_stick_only_while_a_living_foe_is_in_view(
        bool outOfView,
        bool fallen,
        bool byHand,
        bool turns
    )
    {
        var camera = Started();
        // The locked foe stands off to her side, so the lock swings the camera round to put her between them.
        rig.enemy.transform.position = new Vector3(8f, 0f, 0f);
        rig.Target(byPlayer: true);
        if (outOfView)
            rig.state.enemyManager.OutCameraList.Add(rig.enemy);
        if (fallen)
            rig.enemy.Combat.Kill();
        var stick = Stick(byHand);
        var heading = camera.degress;
        rig.Run(camera, 180);

        // The lock holds in every row, so an unchanged heading means the turn was withheld, not
        // that the target was dropped.
        Assert.True(camera.mIsHold);
        var turned = MathF.Abs(Mathf.DeltaAngle(heading, camera.degress));
        if (turns)
            Assert.True(turned > 5f, $"the lock turns the camera toward its foe ({turned:0.0} degrees)");
        else
            Assert.Equal(0f, turned, 3);
    }

    [Fact]
    public void A_forced_reset_restores_a_stored_angle_once_and_then_the_first_one()
    {
        var camera = Started();
        var first = camera.orgDegress;
        camera.degress = 123f;
        camera.StoreDegrees();
        camera.degress = 10f;

        // The stored 123 is used up by the first reset, so the second falls back to `orgDegress`.
        camera.ForceResetCamera();
        Assert.Equal(123f, camera.degress);
        camera.ForceResetCamera();
        Assert.Equal(first, camera.degress);
    }

    [Fact]
    public void A_stopped_camera_or_one_without_a_rendering_camera_does_not_move()
    {
        var camera = Started();
        camera.IsStop = true;
        var before = camera.transform.position;
        // Moving the player gives the camera something to follow; without that, an unchanged
        // position would show nothing.
        rig.player.transform.position = new Vector3(5f, 0f, 5f);
        rig.Run(camera, 3);
        Assert.Equal(before, camera.transform.position);

        camera.IsStop = false;
        // The stop flag is lifted first, so the missing rendering camera is the only thing left to
        // hold the camera still.
        camera.camera = null;
        rig.Run(camera, 3);
        Assert.Equal(before, camera.transform.position);
    }

    [Fact]
    public void Camera_options_pick_their_steps_from_the_tuning_asset()
    {
        var camera = Started();
        // The numbers select steps and are not values themselves. The expected figures come from a
        // newly created `CameraConfigParams`, so changing that asset's defaults means changing
        // them here too.
        camera.ApplyOptions(Asset.Create<CameraConfigParams>(), 1, 1, 2, 2, false);

        Assert.Equal(
            (22f, 0.5f, 0f, 1.5f, false),
            (
                camera.NoLockRotatePlayAngle,
                camera.LockGazePointRate,
                camera.LockRotatePlayAngle,
                camera.RotateSpeedMax,
                camera.IsCameraDistanceFixing
            )
        );
    }
}
