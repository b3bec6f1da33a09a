/*
 * Checks what the touch processor makes of the machine's gestures: press, speed, angle and charge
 * values on the board, the origin of the virtual stick, the steering flag and the auto mode flags.
 * Input enters through TouchRig as in the machine's tests, and results are read from the board,
 * the processor or the controller state. Angles are in radians, with 0 to the right and positive
 * values upwards, before the camera's yaw is applied. Several tests look at values while the
 * finger is still down, so the place of the release in the sequence matters.
 */
using Engine;

namespace Client.Tests.Battle.Touch;

[Collection("Kernel")]
public sealed class TouchProcessorTests : IDisposable
{
    private static readonly Vector2 At = new(375f, 600f);
    private readonly TouchRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_touch_resting_on_its_start_writes_nothing()
    {
        rig.Press(At);
        rig.Frames(3);

        // Has tells a key that was never written from one written as false, which GetBool alone
        // could not show.
        Assert.False(rig.board.Has("touch.pressed"));
        Assert.False(rig.board.Has("angle"));
        Assert.False(rig.board.GetBool("idle"));
    }

    [Fact]
    public void A_short_drag_steers_without_speed_until_the_touch_counts_as_moved()
    {
        rig.Press(At);
        // Two millimetres are enough to set the direction and the pressed flag, but not to count
        // as movement, so the speed stays 0.
        rig.Drag(At, At + new Vector2(TouchRig.Mm(2f), 0f), 2);

        Assert.True(rig.board.GetBool("touch.pressed"));
        Assert.Equal(0f, rig.board.GetFloat("touch.velocity"));
        Assert.Equal(0f, rig.board.GetFloat("angle"), 4);
    }

    [Fact]
    public void A_drag_past_the_stick_radius_pulls_the_stick_origin_after_the_finger()
    {
        var radius = GameBundle.TouchProcessor.StickRadius;
        rig.Press(At);
        // The finger ends 1.5 radii below its start. The stick reaches only one radius, so its
        // origin follows by the remaining 0.5 and the speed is at its full value of 1.
        rig.Drag(At, At + new Vector2(0f, -1.5f * radius), 20);

        Assert.Equal(1f, rig.board.GetFloat("touch.velocity"), 4);
        Assert.Equal(-MathF.PI / 2f, rig.board.GetFloat("angle"), 4);
        var origin = rig.processor.TouchBeganInfo.start;
        Assert.Equal(At.y - 0.5f * radius, origin.y, 1);
        Assert.Equal(origin, rig.processor.TouchBeganPosition);
    }

    [Fact]
    public void A_finger_places_the_stick_where_it_touched_down_wherever_the_mouse_rests()
    {
        // Parks the mouse far from the touch point, so an origin taken from the pointer would show
        // up as (20, 20).
        Input.injector.PointerMoved(new Vector2(20f, 20f));
        rig.Frames(1);
        Input.injector.Touch(1, TouchPhase.Began, At);
        rig.Frames(2);

        Assert.Equal(new Vector3(At.x, At.y, 0f), rig.processor.TouchBeganPosition);
        // The input injector is shared, so the finger is lifted before the test ends.
        Input.injector.Touch(1, TouchPhase.Ended, At);
        rig.Frames(2);
    }

    [Fact]
    public void The_main_cameras_yaw_turns_the_screen_angle()
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        // A drag to the right alone gives angle 0; a yaw of 90 degrees is subtracted from it,
        // leaving -pi / 2.
        camera.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        rig.Frames(1);
        rig.Press(At);
        rig.Drag(At, At + new Vector2(TouchRig.Mm(8f), 0f), 10);

        Assert.Equal(-MathF.PI / 2f, rig.board.GetFloat("angle"), 3);
    }

    [Fact]
    public void A_held_drag_steers_by_hand_from_its_first_push_until_it_is_let_go()
    {
        var right = At + new Vector2(TouchRig.Mm(8f), 0f);
        rig.Press(At);
        // Two millimetres do not count as steering yet; the 8 mm drag below does.
        rig.Drag(At, At + new Vector2(TouchRig.Mm(2f), 0f), 2);
        Assert.False(rig.processor.IsSteering);

        rig.Drag(At, right, 10);
        Assert.True(rig.processor.IsSteering);

        rig.Release();
        rig.Frames(8);
        Assert.False(rig.processor.IsSteering);
    }

    [Fact]
    public void A_reset_of_the_machine_under_the_held_finger_carries_the_drag_on_until_it_is_let_go()
    {
        var right = At + new Vector2(TouchRig.Mm(8f), 0f);
        rig.Press(At);
        rig.Drag(At, right, 10);
        // A hit's reaction resets the machine; the touch begins again where the finger rests and, held still, charges.
        rig.machine.Reset();
        // Thirty frames are more than the 18 steps a charge takes, so the resting finger reaches
        // ChargeTouchState. Steering has to outlive both the reset and this change of state.
        rig.Frames(30);
        Assert.IsType<ChargeTouchState>(rig.machine.CurrentState);
        Assert.True(rig.processor.IsSteering);
        // A second hit, during the charge, ends the charge but not the drag.
        rig.machine.Reset();
        rig.Frames(2);
        Assert.True(rig.processor.IsSteering);

        // Steering ends with the release itself, before the further frames run. The next press
        // then rests without moving, which shows that the old drag is not carried over.
        rig.Release();
        Assert.False(rig.processor.IsSteering);
        rig.Frames(8);
        rig.Press(At);
        rig.Frames(3);
        Assert.False(rig.processor.IsSteering);
        rig.Release();
        rig.Frames(8);
    }

    [Fact]
    public void A_reset_after_the_finger_is_lifted_leaves_no_drag_for_the_next_press()
    {
        var right = At + new Vector2(TouchRig.Mm(8f), 0f);
        rig.Press(At);
        rig.Drag(At, right, 10);
        // The release follows the reset directly, with no frames requested in between, so the
        // restarted touch is let go before it has moved. The steering flag must be cleared all the
        // same, for this touch and for the next.
        rig.machine.Reset();
        rig.Release();
        rig.Frames(8);
        Assert.False(rig.processor.IsSteering);

        rig.Press(At);
        rig.Frames(3);
        Assert.False(rig.processor.IsSteering);
        rig.Release();
        rig.Frames(8);
    }

    [Fact]
    public void A_charge_that_is_not_chargeable_presses_but_leaves_charging_alone_until_it_ends()
    {
        rig.board.SetBool("chargeable", false);
        rig.Press(At);
        // After 22 frames the charge time of 18 steps is over. The press is reported, but
        // "charging" has not been written at all, not even as false.
        rig.Frames(22);
        Assert.True(rig.board.GetBool("touch.pressed"));
        Assert.False(rig.board.Has("charging"));
        rig.Release();

        Assert.False(rig.board.GetBool("charging"));
    }

    [Fact]
    public void In_auto_mode_a_gesture_hands_control_back_and_a_flick_asks_for_an_evasion()
    {
        rig.state.AutoMode = true;
        rig.Press(At);
        // The press alone hands control back to the player; the evasion is asked for only after
        // the quick drag and release form a flick.
        Assert.True(rig.state.IsPlayerControlContinue);
        rig.Drag(At, At + new Vector2(TouchRig.Mm(8f), 0f), 3);
        rig.Release();

        Assert.True(rig.state.IsPlayAutoModeEvasion);
    }
}
