/*
 * Plays the longer stagings of the cut-in component from start to end: the force ability, the
 * quest clear and the finest arts. A test registers a tuning, calls the matching Begin method,
 * advances the rig by whole frames with Run and looks at the camera, the HUD, the maps and the
 * Exec flags at chosen frames. Tunings count in frames and camera curves in seconds, at 60 frames
 * to the second, so a two-second curve spans 120 frames. The frame counts passed to Run add up
 * within a test and have to be read against the frames in its tuning. While a staging flies the
 * view, the rig's camera component is disabled and its transform follows the curve.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class StagingTests : IDisposable
{
    private readonly CutinRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A camera path that climbs from 1 to 3 over the given time, 4 units out along z, so the
    /// height tells how far along the curve the camera is. The constant rotation (0, 1, 0, 0) is a
    /// half turn about the y axis.
    /// </summary>
    private static CameraCurveObject Rising(float seconds) =>
        new()
        {
            PositionX = Curve.Constant(0f, seconds, 0f),
            PositionY = Curve.Linear(0f, 1f, seconds, 3f),
            PositionZ = Curve.Constant(0f, seconds, 4f),
            RotateX = Curve.Constant(0f, seconds, 0f),
            RotateY = Curve.Constant(0f, seconds, 1f),
            RotateZ = Curve.Constant(0f, seconds, 0f),
            RotateW = Curve.Constant(0f, seconds, 0f),
        };

    /// <summary>
    /// The checks fall at frames 20, 40 and 65. The first lies inside the flight from 5 to 30, the
    /// second after it but before the end at 60, and the last just past the end.
    /// </summary>
    [Fact]
    public void The_force_ability_camera_hands_the_view_back_at_its_fixed_frame_and_the_world_is_lit_at_the_end()
    {
        var tuning = new FACutinParams
        {
            PlayChargeEffect = new SceneObject("charge"),
            PlayShotEffect = new SceneObject("shot"),
            PlayCameraFrame = 5f,
            ReturnCameraFrame = 30f,
            CameraAnimationCurveObject = Rising(2f),
            FadeOutWorldFrame = 0f,
            FadeOutWorldDuration = 10f,
            FadeOutWorldCurve = Curve.Linear(0f, 1f, 1f, 0f),
            // The fade back is unfinished at the end: the exit lights the world anyway.
            FadeInWorldFrame = 50f,
            FadeInWorldDuration = 100f,
            FadeInWorldCurve = Curve.Linear(0f, 0f, 1f, 1f),
            EndFrame = 60f,
        };
        rig.cutin.RegisterFA(tuning, "Lantern Oath");
        var hud = rig.EffectLayer();
        rig.cutin.BeginFACutin();
        Assert.True(rig.player.IsCutinWorking());

        rig.Run(20);
        Assert.False(rig.camera.enabled);
        Assert.Equal(Vector3.zero, hud.localScale);
        rig.Run(20);
        // The view and the HUD are back at the camera's end frame, while the cut-in runs on.
        Assert.True(rig.camera.enabled);
        Assert.Equal(Vector3.one, hud.localScale);
        Assert.True(rig.cutin.ExecFACutin);

        rig.Run(25);
        Assert.False(rig.cutin.ExecFACutin);
        Assert.False(rig.player.IsCutinWorking());
        // By its own timing the fade back would run from frame 50 to 150, so at 60 it has done a
        // tenth of its way. Full white here therefore comes from the exit and not from the curve.
        Assert.Equal(Color.white, rig.state.AmbientColorManager.GetFadeColor());
        Assert.False(Kernel.I.Time.IsStopGame);
    }

    [Fact]
    public void The_force_ability_camera_flies_its_end_frame_before_it_hands_the_view_back()
    {
        var curve = Rising(2f);
        rig.cutin.RegisterFA(
            new FACutinParams
            {
                PlayChargeEffect = new SceneObject("charge"),
                PlayShotEffect = new SceneObject("shot"),
                PlayCameraFrame = 0f,
                ReturnCameraFrame = 2f,
                CameraAnimationCurveObject = curve,
                EndFrame = 60f,
            },
            "Lantern Oath"
        );
        // Taken before the cut-in begins, so the expected pose rests on where the player stood at
        // the start, whatever the staging does to the player later.
        var origin = (rig.player.transform.position, rig.player.transform.rotation);
        rig.cutin.BeginFACutin();

        rig.Run(2);

        Assert.True(rig.camera.enabled);
        // The flight covers two frames, so the last pose is the curve at 2 / 60 s, where its
        // height is 1 + 2 × (1/30) / 2, about 1.033. A hand-over that skipped the final evaluation
        // would leave the camera one frame short of it.
        var end = curve.Evaluate(2f * CutinRig.Step, origin.position, origin.rotation).position;
        Assert.Equal(end, rig.camera.transform.position);
    }

    [Fact]
    public void A_force_ability_cut_in_without_a_main_camera_reports_it_and_plays_to_its_end()
    {
        // The main camera is taken out of both collections of the manager, so that neither still
        // knows the type.
        rig.state.VirtualCameraManager.vcameras.Remove(VirtualCameraManager.CameraType.MAIN);
        rig.state.VirtualCameraManager.vcameratypes.Remove(VirtualCameraManager.CameraType.MAIN);
        var warnings = new List<string>();
        void Collect(LogMessage message)
        {
            if (message.level == LogLevel.Warning)
                warnings.Add(message.text);
        }
        // The event is reached through the Log type and outlives the test. The finally block takes
        // the handler off even when an assertion throws, or later tests would keep adding to this
        // list.
        Log.messageLogged += Collect;
        try
        {
            rig.cutin.RegisterFA(
                new FACutinParams
                {
                    PlayChargeEffect = new SceneObject("charge"),
                    PlayShotEffect = new SceneObject("shot"),
                    PlayCameraFrame = 5f,
                    ReturnCameraFrame = 30f,
                    CameraAnimationCurveObject = Rising(2f),
                    // The world fades lie past the end: only the flight asks for the camera.
                    FadeOutWorldFrame = 200f,
                    FadeInWorldFrame = 200f,
                    EndFrame = 60f,
                },
                "Lantern Oath"
            );
            rig.cutin.BeginFACutin();
            // Five frames past the end at 60, which shows that a missing camera does not keep the
            // cut-in from finishing.
            rig.Run(65);

            Assert.False(rig.cutin.ExecFACutin);
            // Once as the flight takes the view and once as it hands it back.
            Assert.Equal(2, warnings.Count(w => w == "virtual camera type MAIN does not find."));
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
    }

    [Fact]
    public void The_quest_clear_places_the_player_on_the_win_map_flies_the_win_camera_and_ends_at_four_seconds()
    {
        rig.player.Combat.SetMaxHealth(100);
        // A start away from the win position, so that the place checked later can only be reached
        // by the staging moving the player.
        rig.player.transform.position = new Vector3(3f, 0f, 3f);
        rig.cutin.RegisterQuestClearCamera(new MotionCharacterCameraParameter { Name = "win_cam", Curve = Rising(2f) });
        var hud = rig.EffectLayer();
        // The field and the win map of the stage: the staging plays on the win map, with no map current for culling.
        var maps = new SceneObject("Maps").AddComponent<MapHandlerComponent>();
        var field = new SceneObject("Field").AddComponent<MapElementComponent>();
        maps.MapList.Add(field);
        maps.WinMap = new SceneObject("Win").AddComponent<MapElementComponent>();
        // Starts hidden, so that finding the win map active later proves the staging switched it
        // on.
        maps.WinMap.sceneObject.SetActive(false);
        rig.state.MapHandler = maps;
        // Gives culling a current map first; otherwise the null check further down would pass
        // without the staging doing anything.
        rig.state.CullingManager.SetMap(field);
        rig.player.IsDeadCharacterChange = true;
        // The parts of the player template that the staging drives: its tree, body, locomotor, weapons and face.
        rig.player.sceneObject.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        rig.player.sceneObject.AddComponent<SmashBodyComponent>().is_grounded = true;
        rig.player.sceneObject.AddComponent<LocomotorComponent>();
        rig.player.sceneObject.AddComponent<WeaponComponent>();
        rig.player.Facial = rig.player.sceneObject.AddComponent<FacialComponent>();
        rig.player.SetupBasicComponent();
        rig.Effects();
        var touch = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        rig.state.touchMachine = touch;
        rig.cutin.BeginQuestClear();
        Assert.True(rig.cutin.ExecQuestClear);
        Assert.False(Kernel.I.Time.IsStopGame);
        // The battle still steps the winner's tree and the touch machine: both are stopped by their own switches.
        Assert.False(rig.player.BehaviourComponent.Enabled);
        Assert.True(touch.Disabled);
        // The switch a death had started is called off, and the HUD stays out whatever asks it back.
        Assert.False(rig.player.IsDeadCharacterChange);
        // Asks for the HUD on purpose, to show that the request is refused while the quest clear
        // holds it out.
        rig.state.UIContaintsIn();
        Assert.Equal(Vector3.zero, hud.localScale);

        rig.Run(60);
        Assert.Equal(new Vector3(-75f, 0f, 75f), rig.player.transform.position);
        // Compared as a pair: the field has to be off and the win map on at the same moment.
        Assert.Equal((false, true), (field.sceneObject.activeSelf, maps.WinMap.sceneObject.activeSelf));
        Assert.Null(rig.state.CullingManager.CurrentMap);
        Assert.False(rig.camera.enabled);
        // Half-way along a two-second curve: the camera has risen half its way, in front of the turned player.
        Assert.Equal(2f, rig.camera.transform.position.y, 1);
        // The player stands at z = 75 and the curve's offset of 4 is turned round by the player's
        // facing, which gives 75 - 4 = 71.
        Assert.Equal(71f, rig.camera.transform.position.z, 3);

        // With the 60 frames before, this makes 241, one more than the 240 frames of four seconds.
        rig.Run(181);
        Assert.False(rig.cutin.ExecQuestClear);
        // Unlike the force ability, the quest clear does not hand the view back: the camera
        // component stays off after the end.
        Assert.False(rig.camera.enabled);
        // The bare test character has no model for "idle"; only the staging's own message matters here.
        Assert.DoesNotContain(rig.errors, e => e.Contains("クエスト"));
    }

    [Fact]
    public void A_quest_clear_camera_that_starts_late_still_plays_its_whole_curve_by_the_curves_end()
    {
        rig.player.Combat.SetMaxHealth(100);
        rig.cutin.RegisterQuestClearCamera(new MotionCharacterCameraParameter { Name = "win_cam", Curve = Rising(3f) });
        // Frame 30 is 0.5 s, which leaves 2.5 s for a curve of 3 s, so it has to play 1.2 times as
        // fast. After 20 + 85 = 105 frames, or 1.75 s, the flight is 1.25 s old and stands at 1.5
        // s of the curve, at height 2.
        rig.cutin.mQuestClearParams.PlayCameraFrame = 30f;
        var maps = new SceneObject("Maps").AddComponent<MapHandlerComponent>();
        maps.MapList.Add(new SceneObject("Field").AddComponent<MapElementComponent>());
        maps.WinMap = new SceneObject("Win").AddComponent<MapElementComponent>();
        rig.state.MapHandler = maps;
        rig.player.sceneObject.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        rig.player.sceneObject.AddComponent<SmashBodyComponent>().is_grounded = true;
        rig.player.sceneObject.AddComponent<LocomotorComponent>();
        rig.player.sceneObject.AddComponent<WeaponComponent>();
        rig.player.Facial = rig.player.sceneObject.AddComponent<FacialComponent>();
        rig.player.SetupBasicComponent();
        rig.Effects();
        rig.state.touchMachine = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        rig.cutin.BeginQuestClear();

        // Frame 20 comes before the flight's start at 30, so the view is still the normal one.
        rig.Run(20);
        Assert.True(rig.camera.enabled);
        // From 0.5 s to the curve's 3 s the whole curve plays: at 1.75 s it is half-way, 1.5 s along it.
        rig.Run(85);
        Assert.False(rig.camera.enabled);
        Assert.Equal(2f, rig.camera.transform.position.y, 1);
        // Brings the total to 185 frames, just past the 180 of the curve's three seconds, where
        // the height has reached its last value of 3.
        rig.Run(80);
        Assert.Equal(3f, rig.camera.transform.position.y, 3);
    }

    [Fact]
    public void Stagings_without_their_tuning_log_and_start_nothing()
    {
        rig.cutin.BeginQuestClear();
        rig.cutin.BeginFACutin();
        rig.cutin.BeginFinestArtsCutin();
        Assert.False(rig.cutin.HasFinestArts);
        // The match is on the whole message, so the space at its end counts.
        Assert.Contains("クエストクリアの演出ファイルが存在しません ", rig.errors);
        // Without a tuning the force ability goes on without a staging; the other two say what is missing.
        Assert.Equal(2, rig.errors.Count);
        Assert.False(rig.cutin.ExecQuestClear || rig.cutin.ExecFACutin || rig.cutin.ExecFinestArts);
        Assert.False(Kernel.I.Time.IsStopGame);
    }

    [Fact]
    public void The_finest_arts_space_template_is_put_away_and_only_its_copy_shows()
    {
        var space = new SceneObject("space");
        CutinRig.Child(space.transform, "env_cylinder");
        CutinRig.Child(space.transform, "env_cube");
        var tuning = new FinestArtsCutinParams
        {
            FadeInSpaceObject = space,
            FadeInSpaceFrame = 2f,
            FadeInSpaceDuration = 4f,
            FadeInSpaceCurve = Curve.Linear(0f, 0f, 1f, 1f),
            FadeOutSpaceFrame = 20f,
            FadeOutSpaceDuration = 5f,
            FadeOutSpaceCurve = Curve.Linear(0f, 1f, 1f, 0f),
            EndFrame = 30f,
        };
        // The tuning above sets no camera curve. The curve is handed over beside it, and after
        // registering the tuning holds one.
        rig.cutin.RegisterFinestArts(tuning, "Dawnbreaker", new() { Name = "fa_cam", Curve = Rising(0.2f) });
        Assert.False(space.activeSelf);
        Assert.NotNull(tuning.CameraAnimationCurveObject);

        rig.cutin.BeginFinestArtsCutin();
        // Frame 10 lies between the end of the fade in, 2 + 4 = 6, and the start of the fade out
        // at 20, so the space should be fully shown.
        rig.Run(10);
        // The second argument is the text shown on failure: it names the parent the copy hangs on,
        // to tell a wrongly placed copy from a hidden one.
        Assert.True(rig.cutin.SpaceObj.activeSelf, rig.cutin.SpaceObj.transform.parent?.name ?? "no parent");
        Assert.Same(rig.player.transform, rig.cutin.SpaceObj.transform.parent);
        rig.Run(25);
        Assert.False(rig.cutin.ExecFinestArts);
        // Goes through the object's conversion to bool instead of a comparison with null.
        Assert.False(rig.cutin.SpaceObj);
    }

    /// <summary>
    /// Frame 10 lies inside the flight, which starts at 2. The return starts at 20 and takes 5
    /// frames, so at 25 the effects have to be back although the cut-in itself runs on to 30.
    /// </summary>
    [Fact]
    public void The_finest_arts_flight_puts_out_the_maps_effects_until_the_camera_returns()
    {
        var tuning = new FinestArtsCutinParams
        {
            PlayCameraFrame = 2f,
            ReturnCameraFrame = 20f,
            ReturnCameraDuration = 5f,
            ReturnCameraCurve = Curve.Linear(0f, 0f, 1f, 1f),
            EndFrame = 30f,
        };
        rig.cutin.RegisterFinestArts(tuning, "Dawnbreaker", new() { Name = "fa_cam", Curve = Rising(0.2f) });
        rig.cutin.BeginFinestArtsCutin();
        rig.Run(10);
        Assert.True(rig.state.CullingManager.CurrentEffectDisable);
        rig.Run(15);
        Assert.False(rig.state.CullingManager.CurrentEffectDisable);
        rig.Run(10);
        Assert.False(rig.cutin.ExecFinestArts);
    }
}
