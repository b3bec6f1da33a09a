/*
 * Checks who answers the Android back key and when. Actions are pushed onto AndroidBackKey and
 * each Invoke acts as one key press. Plain actions write their name into pressed, which starts
 * empty because xUnit builds a new object per test. Buttons arrive either through Push with a
 * ProbeBackKey or through a BackKeyButton, which registers when its object becomes active. The
 * instance, its return action and its enabled flag are static state, so the class joins a
 * collection whose tests do not run in parallel with each other.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class AndroidBackKeyTests : UIScene
{
    private readonly List<string> pressed = [];

    /// <summary>
    /// Builds the action without running it; the name is recorded when a press calls it, so the
    /// order in pressed is the order of answers.
    /// </summary>
    private Action Press(string name) => () => pressed.Add(name);

    [Fact]
    public void TheNewestActionAnswersAndTheBaseActionAnswersOnce()
    {
        AndroidBackKey.CreateInstance();
        AndroidBackKey.actReturn = Press("return");
        AndroidBackKey.PushAction(Press("first dialog"));
        AndroidBackKey.PushAction(Press("second dialog"));

        // One press more than there are actions: the two dialogs answer newest first, then
        // actReturn, and the fourth press must add nothing.
        for (var i = 0; i < 4; i++)
            AndroidBackKey.I.Invoke();

        Assert.Equal(["second dialog", "first dialog", "return"], pressed);
    }

    [Fact]
    public void WhileDisabledPressesAreIgnoredAndNothingIsRemoved()
    {
        AndroidBackKey.CreateInstance();
        var handler = AndroidBackKey.PushAction(Press("dialog"));
        // Switched off after the push, so the test sees a registered action being held back and
        // not a refused push.
        AndroidBackKey.enabled = false;

        AndroidBackKey.I.Invoke();

        Assert.Empty(pressed);
        // The ignored press must not use the action up. The handler is then removed twice, which
        // requires Remove to accept a handler that is already gone.
        Assert.NotNull(AndroidBackKey.I.GetAction(handler));
        AndroidBackKey.I.Remove(handler);
        AndroidBackKey.I.Remove(handler);
        Assert.Null(AndroidBackKey.I.GetAction(handler));
    }

    [Fact]
    public void AButtonWithoutACameraIsNotPushed()
    {
        var button = new SceneObject("Close").AddComponent<ProbeBackKey>();

        // The null camera is what makes the push fail: no handler comes back and the reason goes
        // to the log, without an exception.
        var handler = AndroidBackKey.I.Push(button, null, button.transform as RectTransform, null, false);

        Assert.Null(handler);
        Assert.Contains(Logged, message => message.text == "camera not found.");
    }

    [Fact]
    public void ADisabledButtonIsSkippedAndStaysWhileAnIgnoringOneAnswersEvenWhenCovered()
    {
        var camera = UICameraManager.GetCamera(UICameraManager.DefaultCameraName);
        var ignoring = new SceneObject("Ignoring", typeof(RectTransform)).AddComponent<ProbeBackKey>();
        var disabled = new SceneObject("Disabled", typeof(RectTransform)).AddComponent<ProbeBackKey>();
        disabled.enable = false;
        // The last argument is the ignore-raycast flag, so no hit test has to succeed here. The
        // disabled button is pushed second and is therefore the first one a press considers.
        AndroidBackKey.I.Push(ignoring, null, (RectTransform)ignoring.transform, camera, true);
        var skipped = AndroidBackKey.I.Push(disabled, null, (RectTransform)disabled.transform, camera, true);

        AndroidBackKey.I.Invoke();
        // The first press passes over the disabled button and clicks the one below it, which is
        // then removed. That is why the second press leaves its count at 1.
        AndroidBackKey.I.Invoke();

        Assert.Equal(1, ignoring.clicks);
        Assert.Equal(0, disabled.clicks);
        Assert.NotNull(AndroidBackKey.I.GetAction(skipped));
    }

    [Fact]
    public void ABackKeyButtonPushesWhileEnabledAndItsClickRemovesIt()
    {
        // The camera is requested before the button is activated, since a push without one is
        // refused.
        UICameraManager.GetCamera(UICameraManager.DefaultCameraName);
        var holder = new SceneObject("Close", typeof(RectTransform));
        // Kept inactive while it is wired, so that activation finds typeObject and the ignore flag
        // already set when the button registers.
        holder.SetActive(false);
        var button = holder.AddComponent<Button>();
        var backKey = holder.AddComponent<BackKeyButton>();
        backKey.typeObject = button;
        backKey.ignoreRaycastBlock = true;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        holder.SetActive(true);

        AndroidBackKey.I.Invoke();
        AndroidBackKey.I.Invoke();

        Assert.Equal(1, clicks);
        // The click removed the registration, and switching the object off and on pushes it again,
        // so one further press brings the count to 2.
        holder.SetActive(false);
        holder.SetActive(true);
        AndroidBackKey.I.Invoke();
        Assert.Equal(2, clicks);
    }

    // The key taps the button itself, also where the button's pivot lies outside it (a margin under a dialog's
    // edge), and a button lying under another graphic is not pressed, nor one that a tutorial's guide holds lifted.
    [Theory]
    [InlineData(0.5f, false, false, 1)]
    [InlineData(-0.35f, false, false, 1)]
    [InlineData(-0.35f, true, false, 0)]
    [InlineData(0.5f, false, true, 0)]
    public void AButtonIsTappedInItsMiddleAndACoveredOrGuidedOneIsNot(
        float pivotY,
        bool covered,
        bool guided,
        int expected
    )
    {
        UIScreen.Follow();
        var camera = UICameraManager.GetCamera(UICameraManager.DefaultCameraName);
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>().worldCamera = camera;
        root.AddComponent<GraphicHitTester>();
        var holder = new SceneObject("Cancel", typeof(RectTransform));
        holder.SetActive(false);
        var parent = root.transform;
        if (guided)
        {
            var guide = new SceneObject("Guide", typeof(RectTransform));
            guide.transform.SetParent(root.transform, worldPositionStays: false);
            guide.AddComponent<TutorialUIView>();
            parent = guide.transform;
        }
        holder.transform.SetParent(parent, worldPositionStays: false);
        var rect = (RectTransform)holder.transform;
        rect.sizeDelta = new Vector2(300f, 88f);
        // With a pivot of -0.35 the 88 unit high button begins 30.8 units above its own position
        // and has its middle 74.8 units above it. A tap at the transform's position would miss it.
        rect.pivot = new Vector2(0.5f, pivotY);
        holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var backKey = holder.AddComponent<BackKeyButton>();
        backKey.typeObject = button;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        holder.SetActive(true);
        if (covered)
        {
            // Added to the canvas after the button, so it is the later sibling and lies on top. At
            // 2000 by 2000 units it covers the whole button.
            var cover = new SceneObject("Cover", typeof(RectTransform));
            cover.transform.SetParent(root.transform, worldPositionStays: false);
            ((RectTransform)cover.transform).sizeDelta = new Vector2(2000f, 2000f);
            cover.AddComponent<Image>();
        }
        Frames(1);

        AndroidBackKey.I.Invoke();

        Assert.Equal(expected, clicks);
    }

    // The image that counts is the button's own image, the graphic it shows, wherever that lies.
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, false)]
    public void AButtonAnswersOnlyWhileEnabledAndItsImageTakesTouches(
        bool buttonEnabled,
        bool imageOnChild,
        bool raycastTarget,
        bool expected
    )
    {
        // The expected value is the button's enabled state combined with raycastTarget of its
        // target graphic. In the fourth case the child image refuses touches while the holder's
        // own image is left untouched, so the result false shows that the holder's image does not
        // count.
        var holder = new SceneObject("Close", typeof(RectTransform));
        var own = holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var image = own;
        if (imageOnChild)
        {
            var child = new SceneObject("Face", typeof(RectTransform));
            child.transform.SetParent(holder.transform, worldPositionStays: false);
            image = child.AddComponent<Image>();
            button.targetGraphic = image;
        }
        image.raycastTarget = raycastTarget;
        button.enabled = buttonEnabled;
        var backKey = holder.AddComponent<BackKeyButton>();
        backKey.typeObject = button;

        Assert.Equal(expected, backKey.IsEnable());
    }

    /// <summary>
    /// A back key component whose answer to IsEnable is set by the test and whose click is merely
    /// counted, so that skipping and clicking can be told apart.
    /// </summary>
    public class ProbeBackKey : BackKeyComponentBase
    {
        public bool enable = true;
        public int clicks;

        public override void InvokeClickEvent() => clicks++;

        public override bool IsEnable() => enable;
    }
}
