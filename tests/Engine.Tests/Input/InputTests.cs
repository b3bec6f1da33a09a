/*
 * Feeds raw events to the engine's input through its injector, runs frames by hand, and reads what
 * the game would see from Engine.Input. Each test follows the same cycle: inject, call
 * Host.RunFrame, then assert, so the number and length of the frames between two asserts is part
 * of what is tested. The tests separate held state, which lasts until a release, from edges, text
 * and wheel movement, which go away again after later frames.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class InputTests : EngineFixture
{
    [Fact]
    public void A_press_stays_down_until_a_fixed_step_has_seen_it()
    {
        // The three short frames add up to 0.02 seconds and the press edge is still reported after
        // the third. The following frame of default length drops the edge while the held state
        // stays true.
        Engine.Input.injector.PointerButton(0, down: true);
        // A frame too short for a fixed step: the edge must survive it.
        Host.RunFrame(0.005f);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Host.RunFrame(0.005f);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Host.RunFrame(0.01f);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Host.RunFrame();
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_show_both_edges()
    {
        Engine.Input.injector.PointerMoved(new Vector2(100f, 1200f));
        Engine.Input.injector.PointerButton(0, down: true);
        // Press and release are both injected before any frame runs, so the button ends up not
        // held, yet neither edge may cancel the other.
        Engine.Input.injector.PointerButton(0, down: false);
        Host.RunFrame();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.Equal(new Vector3(100f, 1200f, 0f), Engine.Input.mousePosition);
    }

    [Fact]
    public void Keys_text_wheel_and_escape_as_back()
    {
        Engine.Input.injector.KeyChanged(Key.Escape, down: true);
        Engine.Input.injector.Text("あい");
        Engine.Input.injector.Wheel(new Vector2(0f, 2f));
        Host.RunFrame();
        Assert.True(Engine.Input.backPressed);
        Assert.True(Engine.Input.GetKey(Key.Escape));
        Assert.Equal("あい", Engine.Input.inputString);
        Assert.Equal(2f, Engine.Input.mouseScrollDelta.y);
        // With nothing new injected, one more frame empties the text, the wheel delta and the back
        // press.
        Host.RunFrame();
        Assert.False(Engine.Input.backPressed);
        Assert.Equal("", Engine.Input.inputString);
        Assert.Equal(0f, Engine.Input.mouseScrollDelta.y);
    }

    [Fact]
    public void Touches_go_through_their_phases_and_a_quick_tap_is_not_lost()
    {
        var feed = Engine.Input.injector;
        feed.Touch(3, TouchPhase.Began, new Vector2(10f, 10f));
        Host.RunFrame();
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        // The delta is measured from the touch's last position: 15 - 10 = 5 along x.
        feed.Touch(3, TouchPhase.Moved, new Vector2(15f, 10f));
        Host.RunFrame();
        Assert.Equal(
            (TouchPhase.Moved, 5f),
            (Engine.Input.GetTouch(0).phase, Engine.Input.GetTouch(0).deltaPosition.x)
        );
        // No event arrives for the touch in this frame, so it turns stationary instead of keeping
        // its last phase.
        Host.RunFrame();
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).phase);
        feed.Touch(3, TouchPhase.Ended, new Vector2(15f, 10f));
        // Touch 4 begins and ends before a frame can show it. Its end is held back: the first
        // frame reports Began for it beside the end of touch 3, the second reports only its Ended,
        // and the third has no touches left.
        feed.Touch(4, TouchPhase.Began, new Vector2(1f, 1f));
        feed.Touch(4, TouchPhase.Ended, new Vector2(1f, 1f));
        Host.RunFrame();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Began], Engine.Input.touches.Select(t => t.phase));
        Host.RunFrame();
        Assert.Equal([TouchPhase.Ended], Engine.Input.touches.Select(t => t.phase));
        Host.RunFrame();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void A_finger_and_the_left_button_are_both_the_primary_pointer()
    {
        var feed = Engine.Input.injector;
        // The mouse pointer is parked far from the finger, so the position asserted below shows
        // which of the two supplied it.
        feed.PointerMoved(new Vector2(700f, 40f));
        feed.Touch(1, TouchPhase.Began, new Vector2(20f, 30f));
        Host.RunFrame();
        Assert.True(Engine.Input.primaryPointerDown);
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(20f, 30f), Engine.Input.primaryPointerDownPosition);
        Host.RunFrame();
        Assert.False(Engine.Input.primaryPointerDown);
        feed.Touch(1, TouchPhase.Ended, new Vector2(20f, 30f));
        Host.RunFrame();
        Assert.True(Engine.Input.primaryPointerUp);
        Host.RunFrame();
        Assert.False(Engine.Input.primaryPointerUp);

        // The right button is not the primary pointer; the left one is, where the pointer is.
        feed.PointerButton(1, down: true);
        Host.RunFrame();
        Assert.False(Engine.Input.primaryPointerDown);
        feed.PointerButton(0, down: true);
        Host.RunFrame();
        Assert.True(Engine.Input.primaryPointerDown);
        // The finger has gone, so the position is again that of the mouse pointer, unmoved since
        // the start of the test.
        Assert.Equal(new Vector2(700f, 40f), Engine.Input.primaryPointerDownPosition);
        feed.PointerButton(0, down: false);
        Host.RunFrame();
        Assert.True(Engine.Input.primaryPointerUp);
    }
}
