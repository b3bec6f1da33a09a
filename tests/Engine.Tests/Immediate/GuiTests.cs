/*
 * Drives Gui through a registered Page whose draw delegate each test replaces. A test usually runs
 * one frame first, so that Gui.controls holds the drawn controls with their rectangles, then aims
 * injected pointer, touch, wheel or key input at those rectangles and runs further frames to let
 * it take effect. Results come back through the values the Gui calls return, stored in the test's
 * local variables, and through the recorded controls.
 */
using Engine.Immediate;
using Engine.Tests.Support;

namespace Engine.Tests.Immediate;

/// <summary>The immediate-mode GUI through whole frames, its silent painter and injected pointer input.</summary>
public class GuiTests : EngineFixture
{
    readonly Page page = new();

    public GuiTests()
    {
        Gui.Register(page);
    }

    /// <summary>
    /// Gui is static and would go on calling this page in later tests.
    /// </summary>
    protected override void CleanUp() => Gui.Unregister(page);

    sealed class Page : IGuiClient
    {
        public Action draw = () => { };

        public void OnGuiPass() => draw();
    }

    /// <summary>
    /// Single throws unless exactly one recorded control has the text, so labels on a page must be
    /// distinct, and a frame must have run before.
    /// </summary>
    static GuiControl Find(string text) => Gui.controls.Single(c => c.text == text);

    /// <summary>
    /// Press and release fall in separate frames, so the GUI sees each change. The control is a
    /// record of an earlier frame: its rectangle must still be where it was drawn. The pointer
    /// stays there afterwards.
    /// </summary>
    void Click(GuiControl control)
    {
        global::Engine.Input.injector.PointerMoved(control.rect.center);
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(1);
        global::Engine.Input.injector.PointerButton(0, false);
        Frames(1);
    }

    [Fact]
    public void AColumnStacksItsControlsAndARowSharesTheWidth()
    {
        page.draw = () =>
        {
            Gui.BeginArea(new Rect(10f, 20f, 300f, 400f));
            Gui.Button("一");
            Gui.BeginHorizontal();
            Gui.Button("左");
            Gui.Button("右");
            Gui.EndHorizontal();
            Gui.Label("下");
            Gui.EndArea();
        };
        Frames(1);
        var one = Find("一").rect;
        var left = Find("左").rect;
        var right = Find("右").rect;
        var below = Find("下").rect;
        // Records are y up: the column runs downwards from the area's top at 20.
        Assert.Equal(10f, one.x, 3);
        Assert.Equal(300f, one.width, 3);
        Assert.Equal(Screen.height - 20f, one.yMax, 3);
        Assert.True(left.yMax < one.yMin && below.yMax < left.yMin);
        Assert.Equal(10f, left.x, 3);
        Assert.Equal(310f, right.xMax, 3);
        Assert.Equal(left.width, right.width, 3);
    }

    [Fact]
    public void AButtonReportsOneClickWhenReleasedOverIt()
    {
        var clicks = 0;
        // A count of exactly 1 also shows that Button answers true in only one run of draw,
        // however often a frame calls it.
        page.draw = () =>
        {
            if (Gui.Button("押す"))
                clicks++;
            Gui.Button("ほか");
        };
        Frames(1);
        Click(Find("押す"));
        Assert.Equal(1, clicks);

        // A press on one button released over another clicks neither.
        global::Engine.Input.injector.PointerMoved(Find("押す").rect.center);
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(1);
        global::Engine.Input.injector.PointerMoved(Find("ほか").rect.center);
        global::Engine.Input.injector.PointerButton(0, false);
        Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFingerClicksAButtonAsTheLeftButtonDoes()
    {
        var clicks = 0;
        page.draw = () =>
        {
            if (Gui.Button("押す"))
                clicks++;
        };
        Frames(1);
        var at = Find("押す").rect.center;
        global::Engine.Input.injector.Touch(2, TouchPhase.Began, at);
        Frames(1);
        global::Engine.Input.injector.Touch(2, TouchPhase.Ended, at);
        Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMatrixScalesLayoutAndInputAlike()
    {
        var clicks = 0;
        page.draw = () =>
        {
            // The recorded rectangle is in scaled screen units, 100 x 2 = 200, so clicking its
            // centre works only if the hit test uses the same matrix.
            Gui.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
            Gui.BeginArea(new Rect(0f, 0f, 100f, 100f));
            if (Gui.Button("拡大"))
                clicks++;
            Gui.EndArea();
        };
        Frames(1);
        var button = Find("拡大");
        Assert.Equal(200f, button.rect.width, 3);
        Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ATogglesValueFlipsOnClickAndIsRecorded()
    {
        var on = false;
        // The returned value must be stored and passed in again, since the toggle's state lives
        // with the caller.
        page.draw = () => on = Gui.Toggle(on, "切替");
        Frames(1);
        Assert.False(Find("切替").on);
        Click(Find("切替"));
        Assert.True(on);
        Frames(1);
        Assert.True(Find("切替").on);
    }

    [Fact]
    public void AScrollViewCutsItsContentAndScrollsByTheWheel()
    {
        var position = Vector2.zero;
        page.draw = () =>
        {
            Gui.BeginArea(new Rect(0f, 0f, 200f, 100f));
            position = Gui.BeginScrollView(position);
            for (var i = 0; i < 20; i++)
                Gui.Button($"行{i}");
            Gui.EndScrollView();
            Gui.EndArea();
        };
        Frames(1);
        Assert.Contains(Gui.controls, c => c.text == "行0");
        // Twenty rows do not fit in a height of 100; rows outside the view are not recorded, which
        // is how the test tells what is visible.
        Assert.DoesNotContain(Gui.controls, c => c.text == "行19");

        // Pointer positions are y up, so this is 50 below the top, inside the 100 high view, and
        // the wheel has the view under the pointer.
        global::Engine.Input.injector.PointerMoved(new Vector2(50f, Screen.height - 50f));
        global::Engine.Input.injector.Wheel(new Vector2(0f, -100f));
        Frames(2);
        Assert.True(position.y > 0f);
        Assert.DoesNotContain(Gui.controls, c => c.text == "行0");
        // The wheel cannot pass the content's end.
        global::Engine.Input.injector.Wheel(new Vector2(0f, -10000f));
        Frames(2);
        Assert.Contains(Gui.controls, c => c.text == "行19");
    }

    [Fact]
    public void ADragOverAScrollViewScrollsAndClicksNothing()
    {
        var clicks = 0;
        var position = Vector2.zero;
        page.draw = () =>
        {
            Gui.BeginArea(new Rect(0f, 0f, 200f, 200f));
            position = Gui.BeginScrollView(position);
            for (var i = 0; i < 20; i++)
                if (Gui.Button($"行{i}"))
                    clicks++;
            Gui.EndScrollView();
            Gui.EndArea();
        };
        Frames(1);
        var start = Find("行3").rect.center;
        global::Engine.Input.injector.PointerMoved(start);
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(1);
        // Moving up by 60 carries the content along, so position.y grows by 60 and the pressed row
        // is still under the pointer. The release there must not count as a click, because the
        // press became a drag.
        global::Engine.Input.injector.PointerMoved(start + new Vector2(0f, 60f));
        Frames(1);
        global::Engine.Input.injector.PointerButton(0, false);
        Frames(1);
        Assert.Equal(0, clicks);
        Assert.Equal(60f, position.y, 3);
    }

    [Fact]
    public void ATextFieldTakesTypedTextOnlyWhileFocused()
    {
        var text = "ab";
        page.draw = () => text = Gui.TextField(text);
        Frames(1);
        global::Engine.Input.injector.Text("x");
        Frames(1);
        Assert.Equal("ab", text);

        // The field's text changes, so it is found by its kind.
        Click(Gui.controls.Single(c => c.kind == "field"));
        Assert.True(global::Engine.Input.textInputActive);
        global::Engine.Input.injector.Text("cd");
        Frames(1);
        global::Engine.Input.injector.KeyChanged(Key.Backspace, true);
        Frames(1);
        global::Engine.Input.injector.KeyChanged(Key.Backspace, false);
        global::Engine.Input.injector.KeyChanged(Key.Return, true);
        Frames(1);
        // ab plus cd gives abcd, Backspace leaves abc, and Return ends the input without adding to
        // the text.
        Assert.Equal("abc", text);
        Assert.False(global::Engine.Input.textInputActive);
    }

    [Fact]
    public void ASelectionGridAnswersTheClickedIndex()
    {
        var chosen = 0;
        page.draw = () => chosen = Gui.SelectionGrid(chosen, ["甲", "乙", "丙"], 1);
        Frames(1);
        Assert.True(Find("甲").on);
        Click(Find("丙"));
        Assert.Equal(2, chosen);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var value = 0f;
        page.draw = () =>
        {
            Gui.BeginArea(new Rect(0f, 0f, 400f, 100f));
            value = Gui.HorizontalSlider(value, 0f, 10f);
            Gui.EndArea();
        };
        Frames(1);
        var slider = Gui.controls.Single(c => c.kind == "slider").rect;
        // A press that starts 50 beyond the slider does not take hold of it, even when the pointer
        // then moves onto it.
        global::Engine.Input.injector.PointerMoved(new Vector2(slider.xMax + 50f, slider.center.y));
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(1);
        Assert.Equal(0f, value);
        global::Engine.Input.injector.PointerMoved(new Vector2(slider.xMax - 1f, slider.center.y));
        Frames(1);
        global::Engine.Input.injector.PointerButton(0, false);
        Frames(1);
        Assert.Equal(0f, value);

        // This press starts on the slider, so it keeps the drag past the right end, and the value
        // stops at the upper limit of 10.
        global::Engine.Input.injector.PointerMoved(new Vector2(slider.xMin + 2f, slider.center.y));
        global::Engine.Input.injector.PointerButton(0, true);
        Frames(1);
        global::Engine.Input.injector.PointerMoved(new Vector2(slider.xMax + 100f, slider.center.y));
        Frames(1);
        Assert.Equal(10f, value);
        global::Engine.Input.injector.PointerButton(0, false);
        Frames(1);
    }

    [Fact]
    public void AFailingClientIsLoggedAndTheOthersStillDraw()
    {
        var other = new Page { draw = () => Gui.Label("残る") };
        Gui.Register(other);
        page.draw = () =>
        {
            // The area is left open by the exception, and the next client must still lay out as
            // usual.
            Gui.BeginArea(new Rect(0f, 0f, 100f, 100f));
            throw new InvalidOperationException("壊れた");
        };
        Frames(1);
        // Removed before the checks, so a failed one does not leave this page registered.
        Gui.Unregister(other);
        Assert.Contains(Logged, m => m.level == LogLevel.Exception && m.text.Contains("壊れた"));
        Assert.Contains(Gui.controls, c => c.text == "残る");
        // The matrix of the failed client does not leak into the next one.
        Assert.Equal(Matrix4x4.identity, Gui.matrix);
    }

    [Fact]
    public void APageThatGrowsBetweenTheHalvesStillDrawsItsNewControls()
    {
        var open = false;
        // The click flips open in the middle of draw, so the button is asked for in a run that was
        // not laid out with it; that must neither lose it nor log an error.
        page.draw = () =>
        {
            open = Gui.Toggle(open, "開く");
            if (open)
                Gui.Button("中身");
        };
        Frames(1);
        Click(Find("開く"));
        Assert.Contains(Gui.controls, c => c.text == "中身");
        Assert.DoesNotContain(Logged, m => m.level >= LogLevel.Error);
    }

    [Fact]
    public void NothingIsReportedOutsideThePass()
    {
        // Called from the test itself, outside a frame's pass, a button answers false instead of
        // throwing.
        Assert.False(Gui.Button(new Rect(0f, 0f, 10f, 10f), "外"));
        Assert.Equal(GuiPhase.Idle, Gui.phase);
    }
}
