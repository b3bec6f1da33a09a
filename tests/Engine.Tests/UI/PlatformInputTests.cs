/*
 * Feeds mouse and touch input to the engine's injector, runs frames, and compares the events that
 * reach a target with an expected list. The constructor places a 200 by 200 image carrying a
 * PointerLog in the interface, and the tests point at or near its centre. Injected input is only
 * turned into events by the frames that follow, so how calls to the injector and to Frames are
 * interleaved is what sets the cases apart. The multi-touch test reads the engine's touch state
 * instead of the log.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Input as the platform delivers it, through the injector and whole frames.</summary>
public class PlatformInputTests : UIFixture
{
    public PlatformInputTests()
    {
        // The log is static and outlives a test, while xUnit constructs this class anew for each
        // test case, so clearing here starts every case with an empty list.
        PointerLog.entries.Clear();
        var target = Box("Target", new Vector2(200f, 200f));
        With<Image>(target);
        With<PointerLog>(target);
        Frames(1);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f)]
    public void AMousePressHeldOverSeveralFramesIsOnePress(float fixedStep)
    {
        // With a long fixed step most frames run none, and the engine keeps press edges visible through them.
        Time.fixedDeltaTime = fixedStep;
        global::Engine.Input.injector.PointerMoved(Screen(0f, 0f));
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(30);
        // Thirty frames with the button held must add no second down, and no click before the
        // release.
        Assert.Equal(new[] { "Target:down" }, PointerLog.entries);

        global::Engine.Input.injector.PointerButton(0, false);
        Frames(3);
        Assert.Equal(new[] { "Target:down", "Target:up", "Target:click" }, PointerLog.entries);
    }

    [Fact]
    public void AQuickClickBetweenFramesStillClicksOnce()
    {
        Time.fixedDeltaTime = 1f;
        global::Engine.Input.injector.PointerMoved(Screen(0f, 0f));
        global::Engine.Input.injector.PointerButton(0, true);
        global::Engine.Input.injector.PointerButton(0, false);
        // Both edges are already in before the first frame, so neither may swallow the other; the
        // further frames would show an edge that was reported twice.
        Frames(4);

        Assert.Equal(new[] { "Target:down", "Target:up", "Target:click" }, PointerLog.entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickInTheFrameAfterOneThatRanNoFixedStepIsAClickOfItsOwn(bool pressHeldOver)
    {
        // Frames that run no fixed step keep their edges, as a window's frames do when they come a little early.
        Time.fixedDeltaTime = 1f;
        var feed = global::Engine.Input.injector;
        feed.PointerMoved(Screen(0f, 0f));
        feed.PointerButton(0, true);
        // The two cases split the same four edges differently. Either the first click is complete
        // before the frame, or its release arrives together with the whole second click, so that
        // three edges wait for one frame.
        if (!pressHeldOver)
            feed.PointerButton(0, false);
        Frames(1);
        if (pressHeldOver)
            feed.PointerButton(0, false);
        feed.PointerButton(0, true);
        feed.PointerButton(0, false);
        Frames(3);

        Assert.Equal(
            new[] { "Target:down", "Target:up", "Target:click", "Target:down", "Target:up", "Target:click" },
            PointerLog.entries
        );
    }

    [Fact]
    public void ATouchPressesDragsAndLifts()
    {
        global::Engine.Input.injector.Touch(3, TouchPhase.Began, Screen(0f, 0f));
        Frames(1);
        global::Engine.Input.injector.Touch(3, TouchPhase.Moved, Screen(0f, 60f));
        Frames(1);
        global::Engine.Input.injector.Touch(3, TouchPhase.Ended, Screen(0f, 60f));
        Frames(2);

        // One object takes both the press and the drag, so the drag does not cancel its click.
        Assert.Equal(
            new[] { "Target:down", "Target:begin", "Target:drag", "Target:up", "Target:click", "Target:end" },
            PointerLog.entries
        );
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void WithMultiTouchOffASecondFingerIsNotHeardUntilTheFirstLifts(bool multiTouch, int whileHeld)
    {
        global::Engine.Input.multiTouchEnabled = multiTouch;
        try
        {
            global::Engine.Input.injector.Touch(1, TouchPhase.Began, Screen(0f, 0f));
            global::Engine.Input.injector.Touch(2, TouchPhase.Began, Screen(40f, 0f));
            Frames(1);
            Assert.Equal(whileHeld, global::Engine.Input.touchCount);

            global::Engine.Input.injector.Touch(1, TouchPhase.Ended, Screen(0f, 0f));
            global::Engine.Input.injector.Touch(2, TouchPhase.Ended, Screen(40f, 0f));
            // Gives the ended touches time to leave the list, so that the finger put down next is
            // found at index 0 in both cases.
            Frames(3);
            global::Engine.Input.injector.Touch(2, TouchPhase.Began, Screen(40f, 0f));
            Frames(1);
            Assert.Equal(2, global::Engine.Input.GetTouch(0).fingerId);
        }
        finally
        {
            // The setting is static, so leaving it off after a failed assertion would reach other
            // tests.
            global::Engine.Input.multiTouchEnabled = true;
        }
    }
}
