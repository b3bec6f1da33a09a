/*
 * Drives an icon button through injected mouse input and records its click and long-press events
 * in order. The constructor builds a canvas with one 120-unit icon, and Hold plays a press of a
 * given length against it. Each test then compares the recorded list with the one outcome allowed
 * for that press.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the clock and the
/// injected input are static.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class IconButtonTests : UIScene
{
    private const float Threshold = 0.5f;
    private static readonly Vector2 Centre = new(375f, 667f);
    private readonly IconButton icon;
    private readonly List<string> events = [];

    public IconButtonTests()
    {
        UIScreen.Follow();
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicHitTester>();
        var holder = new SceneObject("Icon", typeof(RectTransform));
        holder.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)holder.transform).sizeDelta = new Vector2(120f, 120f);
        holder.AddComponent<Image>();
        icon = holder.AddComponent<IconButton>();
        icon.longPressThresholdTime = Threshold;
        icon.AddClickListener(_ => events.Add("click"));
        icon.AddLongPressListener(_ => events.Add("long press"));
        Frames(1);
    }

    /// <summary>
    /// Pointer move and press get a frame each, so the button has seen the press before whileHeld
    /// runs. At 60 frames a second, 0.6 becomes 36 held frames, past the 0.5 threshold.
    /// </summary>
    private void Hold(float seconds, Action whileHeld = null)
    {
        Input.injector.PointerMoved(Centre);
        Frames(1);
        Input.injector.PointerButton(0, true);
        Frames(1);
        whileHeld?.Invoke();
        Frames((int)MathF.Round(seconds * EngineHost.FrameRate));
        Input.injector.PointerButton(0, false);
        Frames(2);
    }

    [Fact]
    public void AShortPressWithTheMouseClicks()
    {
        Hold(0.3f);

        Assert.Equal(["click"], events);
    }

    [Fact]
    public void HoldingTheMouseRaisesOneLongPressAndNoClick()
    {
        Hold(0.6f);

        Assert.Equal(["long press"], events);
    }

    // The clock is a float: from frames such as 90 or 945 on, the hold reaches the threshold one frame too late to
    // match the delta of the frame that crosses it, and it would never become a long press.
    [Theory]
    [InlineData(10)]
    [InlineData(90)]
    [InlineData(119)]
    [InlineData(945)]
    public void AHoldBecomesALongPressFromAnyFrameOfTheClock(int pressedFrame)
    {
        // Hold uses one frame to move and one to press: for 10, this stops at frame 8 and the
        // press lands in frame 10.
        Frames(pressedFrame - 2 - Time.frameCount);

        Hold(0.6f);

        Assert.Equal(pressedFrame * (1f / 60f), icon.clickTime, 1e-3f);
        Assert.Equal(["long press"], events);
    }

    [Fact]
    public void AHoldThatCrossesTheThresholdWhileTheButtonIsInactiveRaisesNothing()
    {
        Input.injector.PointerMoved(Centre);
        Frames(1);
        Input.injector.PointerButton(0, true);
        Frames(1);
        icon.sceneObject.SetActive(false);
        Frames(36);
        icon.sceneObject.SetActive(true);
        Frames(6);

        // The press is still on record, so the empty list does not come from a lost press.
        Assert.NotNull(icon.pointerEventData);
        Assert.Empty(events);
    }

    [Fact]
    public void AButtonScrolledAwayDuringThePressRaisesNothing()
    {
        // Twenty units leave the pointer inside the icon's 60-unit half height, so the movement
        // itself must cancel the press.
        Hold(0.6f, () => icon.transform.localPosition = new Vector3(0f, 20f, 0f));

        Assert.Empty(events);
    }

    [Fact]
    public void LeavingTheButtonCancelsTheLongPress()
    {
        Hold(0.6f, () => icon.OnPointerExit(null));

        Assert.Empty(events);
    }
}
