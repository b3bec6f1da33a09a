/*
 * Plays mouse and finger input into the touch state machine and checks which gestures come out. A
 * test injects input through TouchRig, lets frames run, then compares the recorded event names,
 * the step each fell on and the values on the board. A battle step lasts a sixtieth of a second,
 * so the times in the test names turn into step counts. The first class covers one pointer or
 * finger, the second covers two fingers at once.
 */
using Engine;

namespace Client.Tests.Battle.Touch;

[Collection("Kernel")]
public sealed class TouchMachineTests : IDisposable
{
    private static readonly Vector2 At = new(375f, 600f);
    private readonly TouchRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_click_taps_on_release_and_ends_the_touch_a_fifteenth_of_a_second_later()
    {
        rig.Press(At);
        var began = rig.Step;
        rig.Frames(4);
        rig.Release();
        var released = rig.Step;
        rig.Frames(8);

        Assert.Equal(["began", "touch", "tap", "end"], rig.Names());
        Assert.Equal(began, rig.StepOf("began"));
        Assert.Equal(released, rig.StepOf("tap"));
        // A fifteenth of a second is four steps; the end is recorded on the fifth step after the
        // release.
        Assert.Equal(released + 5, rig.StepOf("end"));
        Assert.True(rig.board.GetBool("attacking"));
        Assert.IsType<TouchIdleState>(rig.machine.CurrentState);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_taps_as_one_finger()
    {
        // Press and release both arrive before a frame runs, so the button is never seen held. The
        // click must still count once, and the "touch" event of a held press is missing.
        Input.injector.PointerMoved(At);
        Input.injector.PointerButton(0, true);
        Input.injector.PointerButton(0, false);
        rig.Frames(8);

        Assert.Equal(["began", "tap", "end"], rig.Names());
        Assert.True(rig.board.GetBool("attacking"));
    }

    [Fact]
    public void A_second_click_soon_after_a_tap_is_a_double_tap_and_a_held_button_then_starts_a_new_touch()
    {
        rig.Press(At);
        rig.Release();
        rig.Frames(1);
        // The second press comes one frame after the release, before the first tap's "end" is due,
        // so it becomes "double" and not a fresh "began". The button then stays down, and that
        // held press produces the second "began".
        rig.Press(At);
        rig.Frames(3);

        Assert.Equal(["began", "tap", "double", "end"], rig.Names().Take(4));
        Assert.Equal(2, rig.Count("began"));
        Assert.Equal(rig.StepOf("double") + 1, rig.StepOf("end"));
    }

    [Fact]
    public void A_quick_drag_and_release_flicks_without_a_tap_and_the_machine_rests_a_sixth_of_a_second()
    {
        rig.Press(At);
        // Eight millimetres in four frames is quick enough for a flick. The drag goes to the
        // right, which is angle 0.
        rig.Drag(At, At + new Vector2(TouchRig.Mm(8f), 0f), 4);
        rig.Release();
        var flicked = rig.Step;

        Assert.Equal(["began", "touch", "touch moved", "flick"], rig.Names());
        Assert.True(rig.board.GetBool("touch.flick"));
        Assert.Equal(0f, rig.board.GetFloat("flick.reserved.angle"), 4);
        // A sixth of a second is ten steps: after ten frames the machine is still in
        // FlickEmitState, and the eleventh brings it back to idle.
        rig.Frames(10);
        Assert.IsType<FlickEmitState>(rig.machine.CurrentState);
        rig.Frames(1);
        Assert.IsType<TouchIdleState>(rig.machine.CurrentState);
        Assert.Equal(flicked, rig.StepOf("flick"));
    }

    [Fact]
    public void A_finger_flicks_as_the_mouse_does()
    {
        var to = DragFinger();
        Input.injector.Touch(1, TouchPhase.Ended, to);
        rig.Frames(2);

        Assert.Contains("flick", rig.Names());
        Assert.DoesNotContain("tap", rig.Names());
    }

    // A finger put down at the start point and drawn 8 mm to the right over four frames, still down.
    private Vector2 DragFinger()
    {
        var to = At + new Vector2(TouchRig.Mm(8f), 0f);
        Input.injector.Touch(1, TouchPhase.Began, At);
        rig.Frames(1);
        // Moves 2 mm per frame, with i / 4f running from 0.25 to 1, so the last move lands exactly
        // on `to`. Running a frame after each move lets the machine see a drag, not a single jump.
        for (var i = 1; i <= 4; i++)
        {
            Input.injector.Touch(1, TouchPhase.Moved, Vector2.Lerp(At, to, i / 4f));
            rig.Frames(1);
        }
        return to;
    }

    // A frame of half a step runs no battle step; the frame after it runs one; a frame of two steps runs two.
    private const float NoStep = 1f / 120f;
    private const float TwoSteps = 2f / 60f;

    /// <summary>
    /// A lift in a frame without a step must be kept until a step runs, and in a frame with two
    /// steps it must not be handled twice. Either way exactly one flick is expected.
    /// </summary>
    [Theory]
    [InlineData(NoStep)]
    [InlineData(TwoSteps)]
    public void A_finger_lifted_in_a_frame_of_no_step_or_of_two_still_flicks_once(float releaseFrame)
    {
        var to = DragFinger();
        Input.injector.Touch(1, TouchPhase.Ended, to);
        // Runs the host directly because this one frame needs its own length.
        rig.scene.Host.RunFrame(releaseFrame);
        rig.Frames(2);

        Assert.Equal(1, rig.Count("flick"));
        Assert.DoesNotContain("tap", rig.Names());
    }

    [Fact]
    public void A_finger_that_touches_down_in_a_frame_of_no_step_and_lifts_in_the_next_still_taps()
    {
        Input.injector.Touch(1, TouchPhase.Began, At);
        rig.scene.Host.RunFrame(NoStep);
        // No step has run since the finger went down, so the lift arrives while the touch-down is
        // still pending. Both must reach the machine for the tap to appear; the events match those
        // of a click within one frame.
        Input.injector.Touch(1, TouchPhase.Ended, At);
        rig.Frames(8);

        Assert.Equal(["began", "tap", "end"], rig.Names());
    }

    [Fact]
    public void A_slow_drag_runs_and_its_release_neither_flicks_nor_taps()
    {
        rig.Press(At);
        // Nine millimetres over 20 frames is 0.45 mm per frame, against 2 mm in the flick test, so
        // the release is too slow for a flick while the distance still rules out a tap.
        rig.Drag(At, At + new Vector2(0f, TouchRig.Mm(9f)), 20);
        // Read before the release, while the finger is still steering.
        var velocity = rig.board.GetFloat("touch.velocity");
        rig.Release();
        rig.Frames(8);

        Assert.InRange(velocity, 0.8f, 1f);
        Assert.Equal(MathF.PI / 2f, rig.board.GetFloat("angle"), 4);
        Assert.DoesNotContain("flick", rig.Names());
        Assert.DoesNotContain("tap", rig.Names());
        Assert.Contains("end", rig.Names());
    }

    [Fact]
    public void Holding_still_charges_after_three_tenths_of_a_second_and_a_slow_release_only_ends_the_charge()
    {
        // The charging flag is expected only when chargeable is set; the charge events alone do
        // not depend on it, as the charged flick below shows.
        rig.board.SetBool("chargeable", true);
        rig.Press(At);
        var began = rig.Step;
        rig.Frames(25);
        Assert.True(rig.board.GetBool("charging"));
        rig.Release();
        rig.Frames(8);

        // Three tenths of a second is 18 steps. The 25 frames held leave enough steps after that
        // for at least seven "charge" events.
        Assert.Equal(began + 18, rig.StepOf("charge begin"));
        Assert.True(rig.Count("charge") >= 7);
        Assert.Contains("charge end", rig.Names());
        Assert.DoesNotContain("tap", rig.Names());
        Assert.DoesNotContain("flick", rig.Names());
        Assert.False(rig.board.GetBool("charging"));
    }

    [Fact]
    public void A_charge_released_with_a_quick_drag_ends_in_a_charged_flick()
    {
        rig.Press(At);
        // Twenty-two frames exceed the 18 steps a charge needs, so the quick drag starts from a
        // running charge.
        rig.Frames(22);
        rig.Drag(At, At + new Vector2(-TouchRig.Mm(8f), 0f), 3);
        rig.Release();

        var names = rig.Names();
        // Everything from "charge end" onwards is compared, so a plain "flick" or a tap after it
        // would fail the test.
        Assert.Equal(["charge end", "charged flick"], names.Skip(Array.IndexOf(names, "charge end")));
        Assert.True(rig.board.GetBool("touch.flick.charge"));
        // Left is the angle pi or -pi, the same direction with either sign, hence the absolute
        // value.
        Assert.Equal(MathF.PI, MathF.Abs(rig.board.GetFloat("angle")), 4);
    }

    [Fact]
    public void Moving_before_the_charge_time_rules_the_charge_out_for_that_touch()
    {
        rig.Press(At);
        // The finger leaves and is back at its start after 15 frames, before the 18 steps of the
        // charge time. It then rests for 30, which would be long enough to charge, so the machine
        // must remember the earlier movement.
        rig.Drag(At, At + new Vector2(TouchRig.Mm(6f), 0f), 12);
        rig.Drag(At + new Vector2(TouchRig.Mm(6f), 0f), At, 3);
        rig.Frames(30);

        Assert.DoesNotContain("charge begin", rig.Names());
    }

    [Fact]
    public void Disabling_the_machine_during_a_charge_ends_the_charge_and_freezes_it()
    {
        rig.Press(At);
        rig.Frames(20);
        rig.machine.Disabled = true;
        // Taken after disabling; an unchanged value five frames later shows that the disabled
        // machine no longer moves its begin time.
        var time = rig.machine.BeginTime;
        rig.Frames(5);

        Assert.Contains("charge end", rig.Names());
        Assert.IsType<TouchIdleState>(rig.machine.CurrentState);
        Assert.Equal(time, rig.machine.BeginTime);
    }
}

/// <summary>Touches seen first make the machine a touch machine for its life.</summary>
[Collection("Kernel")]
public sealed class MultiTouchTests : IDisposable
{
    private static readonly Vector2 At = new(375f, 600f);
    private readonly TouchRig rig = new(warm: false);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Two_fingers_pinch_then_lifting_one_ends_the_pinch_and_lifting_both_soon_is_a_multi_tap()
    {
        Input.injector.Touch(1, TouchPhase.Began, At);
        Input.injector.Touch(2, TouchPhase.Began, At + new Vector2(100f, 0f));
        rig.Frames(2);
        // Spreading the fingers by 6 mm starts the pinch, and lifting the second finger ends it.
        // The first finger follows two frames later, soon enough for the whole gesture to count as
        // a multi tap, which sets "jump".
        Input.injector.Touch(2, TouchPhase.Moved, At + new Vector2(100f + TouchRig.Mm(6f), 0f));
        rig.Frames(1);
        Input.injector.Touch(2, TouchPhase.Ended, At + new Vector2(100f + TouchRig.Mm(6f), 0f));
        rig.Frames(2);
        Input.injector.Touch(1, TouchPhase.Ended, At);
        rig.Frames(8);

        Assert.Equal(["multi began", "pinch began", "pinch end", "multitap", "multi end"], rig.Names());
        // Two fingers must not also be reported as a single touch, so the one-finger "began" is
        // absent.
        Assert.Equal(0, rig.Count("began"));
        Assert.True(rig.board.GetBool("jump"));
    }
}
