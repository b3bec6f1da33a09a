/*
 * Follows a UIMotionPlayer from set-up to teardown, checking models, motions, faces, weapons and
 * callbacks frame by frame. Set-up passes two stages: isInitalizedModel turns true once the
 * character is built but still hidden, and isInitialized turns true after it has settled.
 * ViewerWorld supplies the assets and the frame clock, and Record counts the built and initialised
 * callbacks and collects errors. Tests of the first stage stop at isInitalizedModel, while those
 * that need a ready viewer start from Settled. Time moves only through Frames and RunUntil, so
 * exact frame counts can be asserted.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Battle.Viewer;

[Collection(BundleCollection.Name)]
public sealed class UIMotionPlayerTests : IDisposable
{
    private readonly ViewerWorld world = new();
    private readonly ViewerWorld.Record record = new();

    public void Dispose() => world.Dispose();

    private UIMotionPlayer Settled(string first = "")
    {
        var viewer = world.Viewer(out _, record, first);
        world.world.RunUntil(() => viewer.isInitialized);
        return viewer;
    }

    /// <summary>
    /// TrueForAll also holds for an empty list, so this says something only when there are
    /// renderers; the first test pins their number at 3.
    /// </summary>
    private static bool Shown(UIMotionPlayer viewer) => viewer.meshRendererList.TrueForAll(r => r.enabled);

    [Fact]
    public void A_character_is_built_hidden_settles_two_frames_later_and_then_shows_with_its_weapons_and_shadow()
    {
        var viewer = world.Viewer(out var handler, record);
        world.world.RunUntil(() => viewer.isInitalizedModel);

        // The built callback has fired while the initialised one waits for the settling.
        Assert.Equal((1, 0), (record.built, record.initialised));
        Assert.False(viewer.isInitialized);
        Assert.Equal("Model", viewer.modelObject.name);
        Assert.Same(viewer.transform, viewer.modelObject.transform.parent);
        Assert.True(viewer.meshRendererList.TrueForAll(r => !r.enabled));
        Assert.Equal("idle", viewer.playingAnimationName);
        Assert.True(viewer.IsPlaying("idle"));
        Assert.Equal(["wp_inside", "wp_sword"], viewer.weaponComponent.WeaponObjList.Select(w => w.name));
        Assert.Equal([2u], handler.weaponAssetLoaders.Keys);

        // One frame after the build is still too early; the check for the settled state comes
        // after two more.
        world.world.Frames(1);
        Assert.False(viewer.isInitialized);
        world.world.Frames(2);

        Assert.True(viewer.isInitialized);
        Assert.Equal((1, 1), (record.built, record.initialised));
        Assert.Equal(3, viewer.meshRendererList.Count);
        Assert.True(Shown(viewer));
        Assert.True(viewer.shadowmanComponent.Active);
        Assert.Empty(record.errors);
    }

    [Fact]
    public void The_models_bone_physics_are_made_at_the_settling_and_stepped_by_the_viewer()
    {
        var viewer = world.Viewer(out _, record);
        world.world.RunUntil(() => viewer.isInitalizedModel);
        // No chain exists between build and settling, so code that needs the bone physics has to
        // wait for isInitialized.
        Assert.Empty(viewer.bonevanes);
        world.world.RunUntil(() => viewer.isInitialized);

        var chain = Assert.Single(viewer.bonevanes);
        // The component is switched off on purpose of being stepped by the viewer, so its disabled
        // state does not mean that the chain is idle.
        Assert.False(chain.enabled);
        Assert.Equal("Body", chain.bones[0].name);
        var (centre, radius) = Assert.Single(chain.colliders);
        Assert.Equal((BasicCharacter.BonevaneColliderName, 0.2f), (centre.name, radius));
        Assert.Equal("wp_inside", centre.parent.name);
    }

    [Fact]
    public void Motions_asked_for_before_the_settling_wait_and_only_the_last_one_plays()
    {
        // The unknown first motion does not stop the set-up: the viewer falls back to idle, as the
        // check before the settling shows.
        var viewer = world.Viewer(out _, record, first: "no_such_motion");
        world.world.RunUntil(() => viewer.isInitalizedModel);
        // A single reservation is held: the cross-fade to bow overwrites wave, and hiding is
        // remembered too. After the settling bow plays, the reservation is null and the renderers
        // stay off until SetVisible(true).
        viewer.Play("wave");
        viewer.CrossFade("bow", 0.1f, 0f);
        viewer.SetVisible(false);

        Assert.Equal("idle", viewer.playingAnimationName);
        world.world.RunUntil(() => viewer.isInitialized);

        Assert.Equal("bow", viewer.playingAnimationName);
        Assert.Null(viewer.reservedMotion);
        Assert.True(viewer.meshRendererList.TrueForAll(r => !r.enabled));
        Assert.False(viewer.shadowmanComponent.Active);
        viewer.SetVisible(true);
        Assert.True(Shown(viewer));
    }

    [Fact]
    public void A_queued_motion_follows_only_a_motion_that_ends_and_a_second_queue_replaces_the_first()
    {
        var viewer = Settled();
        viewer.PlayNext("bow");
        // Idle does not end, so after 40 frames the queued motion has still not started.
        world.world.Frames(40);
        Assert.Equal("idle", viewer.playingAnimationName);

        viewer.Play("wave");
        viewer.PlayNext("home_idle_loop");
        viewer.PlayNext("bow");
        var frames = 0;
        // Counts the frames until wave hands over. The loop has no limit of its own, so it relies
        // on wave ending.
        while (viewer.playingAnimationName == "wave")
        {
            world.world.Frames(1);
            frames++;
        }

        Assert.Equal("bow", viewer.playingAnimationName);
        // Wave lasts about 30 frames; the range leaves room for a frame or two at the hand-over.
        Assert.InRange(frames, 30, 32);
        Assert.Null(viewer.nextMotion);
    }

    [Fact]
    public void Facial_entries_apply_from_their_frames_and_any_idle_motion_resets_the_face()
    {
        var viewer = Settled();
        var face = viewer.facialComponent;
        viewer.Play("wave");
        // Blinking goes off within Play itself, before a frame has passed.
        Assert.False(face.EnableBlinking);

        // The face is sampled after frames 1, 2 and 4 of wave: ANGER holds for the first two, and
        // by the fourth the SAD entry has taken over.
        world.world.Frames(1);
        Assert.Equal(FacialComponent.EEyeType.ANGER, face.EyeType);
        world.world.Frames(1);
        Assert.Equal(FacialComponent.EEyeType.ANGER, face.EyeType);
        world.world.Frames(2);
        Assert.Equal(
            (FacialComponent.EEyeType.SAD, FacialComponent.EMouthType.SPECIAL1),
            (face.EyeType, face.MouthType)
        );

        viewer.Play("home_idle_loop");
        world.world.Frames(2);
        Assert.Equal(
            (FacialComponent.EEyeType.DEFAULT, FacialComponent.EMouthType.DEFAULT),
            (face.EyeType, face.MouthType)
        );
        Assert.True(face.EnableBlinking);
        // The index returns to -1, meaning that no facial entry is in effect for the idle motion.
        Assert.Equal(-1, viewer.execFacialListIndex);
    }

    [Fact]
    public void A_weapon_entry_applies_once_a_whole_frame_has_passed_and_sets_each_weapon_in_row_order()
    {
        var viewer = Settled();
        var weapons = viewer.weaponComponent.WeaponObjList;
        viewer.Play("wave");
        // Play alone changes no weapon; the swap shows up only after the next frame.
        Assert.True(weapons[0].activeSelf);

        world.world.Frames(1);

        // One entry sets both weapons: its first value hides the weapon at index 0 and its second
        // shows the one at index 1. The index then stands at 1, past the applied entry.
        Assert.Equal((false, true), (weapons[0].activeSelf, weapons[1].activeSelf));
        Assert.Equal(1, viewer.weaponIndex);
    }

    [Fact]
    public void Outline_width_and_camera_curves_come_from_the_built_character()
    {
        var viewer = world.Viewer(out _, record);
        // Asking before the character is built gives null instead of throwing; an unknown name
        // does the same after the build.
        Assert.Null(viewer.GetCameraCurveObject("win_cam"));
        world.world.RunUntil(() => viewer.isInitalizedModel);

        viewer.SetOutlineSize(0.008f);

        Assert.Equal("win", viewer.GetCameraCurveObject("win_cam").name);
        Assert.Null(viewer.GetCameraCurveObject("appear_cam"));
        Assert.True(
            viewer.meshRendererList.TrueForAll(r =>
                r.firstMaterial.GetFloat(UIMotionPlayer.OutlineWidthProperty) == 0.008f
            )
        );
    }

    [Fact]
    public void A_model_without_a_row_reports_both_errors_and_finishes_its_set_up_once()
    {
        // Calls Setup directly to pass a model name that has no row.
        var viewer = new SceneObject("Viewer").AddComponent<UIMotionPlayer>();
        var handler = viewer.Setup(
            "ch_missing",
            false,
            "",
            true,
            () => record.built++,
            error => record.errors.Add(error.Message),
            () => record.initialised++
        );
        world.world.Frames(3);

        Assert.True(handler.isLoaded);
        Assert.Equal(["Model not found: ch_missing", "model not found:ch_missing"], record.errors);
        // The handler counts as loaded, but nothing was built. The initialised callback still runs
        // exactly once, so a caller waiting for it is released; it must not be read as proof of a
        // model.
        Assert.Equal((0, 1), (record.built, record.initialised));
        Assert.False(viewer.isInitalizedModel);
    }

    [Fact]
    public void A_viewer_inactive_when_built_finishes_at_once_and_never_settles()
    {
        var viewer = world.Viewer(out _, record);
        viewer.sceneObject.SetActive(false);
        // Read before any further frames are run, so the count of 1 shows that deactivation had
        // already finished the set-up. The model is built later all the same, and the count must
        // not rise again.
        var calls = record.initialised;
        world.world.RunUntil(() => viewer.isInitalizedModel);
        world.world.Frames(5);

        Assert.Equal(1, calls);
        Assert.Equal(1, record.initialised);
        Assert.False(viewer.isInitialized);
    }

    [Fact]
    public void A_new_set_up_during_the_settling_stops_it_and_finishes_the_old_one_once()
    {
        var viewer = world.Viewer(out var first, record);
        world.world.RunUntil(() => viewer.isInitalizedModel);
        var oldModel = viewer.modelObject;
        var second = new ViewerWorld.Record();

        // Setting up again on the same viewer finishes the first set-up before returning: its
        // callback has run and its handler is unloaded with no frame in between. The new set-up
        // reports to a separate record, so the two counts cannot be confused.
        viewer.Setup(ViewerWorld.ModelName, false, "", false, null, null, () => second.initialised++);
        Assert.Equal(1, record.initialised);
        Assert.False(first.isLoaded);
        world.world.RunUntil(() => viewer.isInitialized);

        // An engine object converts to false once destroyed, so this checks that the old model is
        // gone although the variable still holds a reference.
        Assert.False(oldModel);
        Assert.Equal((1, 1), (record.initialised, second.initialised));
        // The second set-up asked for no shadow, so the component of the first must not linger.
        Assert.Null(viewer.shadowmanComponent);
    }

    [Fact]
    public void A_destroyed_viewer_tears_down_and_finishes_its_set_up()
    {
        var viewer = world.Viewer(out var handler, record);
        world.world.RunUntil(() => viewer.isInitalizedModel);
        var model = viewer.modelObject;

        EngineObject.Destroy(viewer.sceneObject);
        // One frame is run before the checks, after which the model is destroyed, the handler
        // unloaded and the callback has run once even though the settling was cut short.
        world.world.Frames(1);

        Assert.Equal(1, record.initialised);
        Assert.False(model);
        Assert.False(handler.isLoaded);
    }
}
