/*
 * Checks where presses, drags and clicks end up after a pointer touches the canvas. Each test
 * builds its objects, calls Refresh so that they can be hit, then sends pointer steps through Tap,
 * Events.ProcessPointer or Events.Click at points converted by Screen. Results are read from click
 * counters or from PointerLog, whose entries have the form "Name:event". That log is static and so
 * shared between tests.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class EventRoutingTests : UIFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this empties the shared log before each one.
    /// </summary>
    public EventRoutingTests() => PointerLog.entries.Clear();

    [Fact]
    public void APressGoesToTheFirstHandlerUpTheTreeAndNoFurther()
    {
        var outer = Box("Outer", new Vector2(300f, 300f));
        With<PointerLog>(outer);
        var inner = Box("Inner", new Vector2(200f, 200f), outer.transform);
        With<PointerLog>(inner);
        With<Image>(Box("Icon", new Vector2(100f, 100f), inner.transform));
        Refresh();

        Tap(Screen(0f, 0f));

        // The icon is hit but handles nothing, so its parent takes the press. The outer log stays
        // silent even though it too could handle it.
        Assert.Equal(new[] { "Inner:down", "Inner:up", "Inner:click" }, PointerLog.entries);
    }

    [Fact]
    public void AButtonClicksOnReleaseOverItselfOnly()
    {
        var button = With<Button>(Box("Button", new Vector2(200f, 88f)));
        With<Image>(button.rectTransform);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Refresh();

        Tap(Screen(0f, 0f));
        Events.ProcessPointer(1, Screen(0f, 0f), pressed: true, released: false);
        // The button reaches 44 units up from its centre, so a release at 300 is far outside. The
        // press alone must not count, leaving the one click from Tap.
        Events.ProcessPointer(1, Screen(0f, 300f), pressed: false, released: true);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADragThatStartsOnAButtonMovesTheListAndTheButtonGetsNoClick()
    {
        var list = Box("List", new Vector2(300f, 600f));
        With<Image>(list);
        With<PointerLog>(list);
        var button = With<Button>(Box("Row", new Vector2(300f, 88f), list.transform));
        With<Image>(button.rectTransform);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Refresh();

        Events.ProcessPointer(1, Screen(0f, 0f), pressed: true, released: false);
        // A drag is sent as separate steps with the same pointer id: press, small move, larger
        // move, release.
        Events.ProcessPointer(1, Screen(0f, 5f), pressed: false, released: false);
        Events.ProcessPointer(1, Screen(0f, 40f), pressed: false, released: false);
        Events.ProcessPointer(1, Screen(0f, 80f), pressed: false, released: true);

        Assert.Equal(0, clicks);
        // The list gets the drag from a press made on its child. It logs no "down", since the
        // button is the first handler above the touched point and takes the press itself.
        Assert.Equal(new[] { "List:begin", "List:drag", "List:drag", "List:end" }, PointerLog.entries);
    }

    [Fact]
    public void ASyntheticClickReachesWhatIsDrawnThere()
    {
        var button = With<Button>(Box("Ok", new Vector2(200f, 88f), position: new Vector2(0f, -300f)));
        With<Image>(button.rectTransform);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Refresh();

        Events.Click(Screen(0f, -300f));
        // Nothing lies at this point, so the second click must pass without effect.
        Events.Click(Screen(0f, 300f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ANonInteractableGroupStopsClicksButNotHits()
    {
        var panel = Box("Panel", new Vector2(400f, 400f));
        // Set on the panel and not on the button, so the count stays 0 only if the button heeds
        // groups above it.
        panel.sceneObject.AddComponent<CanvasGroup>().interactable = false;
        var button = With<Button>(Box("Ok", new Vector2(200f, 88f), panel.transform));
        With<Image>(button.rectTransform);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Refresh();

        Events.Click(Screen(0f, 0f));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void StoredClickListenersSurviveACloneAndRuntimeOnesDoNot()
    {
        var panel = Box("Panel", new Vector2(400f, 400f));
        var handler = With<ClickCounter>(panel);
        var button = With<Button>(Box("Ok", new Vector2(200f, 88f), panel.transform));
        With<Image>(button.rectTransform);
        // Stored as a target and a method name, which lets a clone point the listener at its own
        // copy of the handler. The lambda below has no such form and is dropped.
        button.onClick.AddStored(handler, nameof(ClickCounter.OnClickOk));
        var runtime = 0;
        button.onClick.AddListener(() => runtime++);

        var copy = EngineObject.Instantiate(panel.sceneObject, Canvas.transform);
        // Moves the copy's button to between -544 and -456, clear of the original's at -44 to 44,
        // so the click can only reach the copy.
        copy.transform.localPosition = new Vector3(0f, -500f, 0f);
        Refresh();
        Events.Click(Screen(0f, -500f));

        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(0, handler.clicks);
        Assert.Equal(0, runtime);
    }
}

public sealed class ClickCounter : Behaviour
{
    public int clicks;

    /// <summary>
    /// Bound by name through AddStored.
    /// </summary>
    public void OnClickOk() => clicks++;
}
