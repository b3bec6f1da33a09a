/*
 * Turns pointer input into a scroll position between 0 and 1 and lays the handle out to match.
 * Drags and track clicks convert the pointer to a fraction of the bar through PointerMath, work
 * out a new value and hand it to Set, which clamps, snaps, stores and notifies. PlaceHandle then
 * derives the handle's anchors from the stored value and size. OnBeginDrag must run before OnDrag,
 * because it sets the grip that OnDrag subtracts.
 */
namespace Engine.UI;

/// <summary>
/// A bar whose handle shows, and sets, how far a scroll rect has scrolled: <see cref="size"/> is the visible share,
/// <see cref="value"/> the position (0 to 1).
/// </summary>
public sealed class Scrollbar
    : Interactable,
        IDragBeginReceiver,
        IDragReceiver,
        IDragPrepareReceiver,
        IPointerClickReceiver
{
    public RectTransform? handleRect;

    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Snaps the value to this many positions; 0 or 1 for any value.</summary>
    public int numberOfSteps;

    public EngineEvent<float> onValueChanged = new();

    [Stored]
    float currentValue;

    [Stored]
    float currentSize = 0.2f;

    /// <summary>
    /// Distance from the handle's centre to the point gripped, as a fraction of the bar; 0 when the
    /// drag began off the handle.
    /// </summary>
    float grabOffset;

    public float value
    {
        get => currentValue;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => currentSize;
        set
        {
            currentSize = Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEvent eventData) => eventData.useDragThreshold = false;

    public void OnBeginDrag(PointerEvent eventData)
    {
        grabOffset = 0f;
        if (handleRect is null || !PointerMath.TryFraction(rectTransform, eventData.position, direction, out var at))
            return;
        // Grabbing the handle off-centre keeps that grip while dragging.
        var handleStart = currentValue * (1f - currentSize);
        if (at >= handleStart && at <= handleStart + currentSize)
            grabOffset = at - (handleStart + currentSize * 0.5f);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!IsInteractable() || !PointerMath.TryFraction(rectTransform, eventData.position, direction, out var at))
            return;
        // The handle's start can only travel over what its own length leaves free. A full-size
        // handle leaves nothing, and returning here avoids dividing by zero.
        var track = 1f - currentSize;
        if (track <= 0f)
            return;
        // With size 0.2 and value 0.5 the handle spans 0.4 to 0.6. Gripped at 0.45, the offset is
        // -0.05, so the first drag gives (0.45 + 0.05 - 0.1) / 0.8 = 0.5 and the handle doesn't
        // jump.
        Set((at - grabOffset - currentSize * 0.5f) / track, notify: true);
    }

    /// <summary>A tap on the track moves one visible page toward the tap.</summary>
    public void OnPointerClick(PointerEvent eventData)
    {
        // The dragging test keeps the release of a drag from also paging the bar.
        if (
            !IsInteractable()
            || eventData.dragging
            || !PointerMath.TryFraction(rectTransform, eventData.position, direction, out var at)
        )
            return;
        var handleStart = currentValue * (1f - currentSize);
        if (at < handleStart)
            Set(currentValue - currentSize, notify: true);
        else if (at > handleStart + currentSize)
            Set(currentValue + currentSize, notify: true);
    }

    void Set(float input, bool notify)
    {
        var clamped = Math.Clamp(input, 0f, 1f);
        // Five steps lie 0.25 apart: 0.3 becomes round(1.2) / 4 = 0.25. Requiring more than one
        // step also keeps the divisor above zero.
        if (numberOfSteps > 1)
            clamped = MathF.Round(clamped * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (clamped == currentValue)
        {
            PlaceHandle();
            return;
        }
        currentValue = clamped;
        PlaceHandle();
        if (!notify)
            return;
        onValueChanged.Invoke(clamped);
    }

    void PlaceHandle()
    {
        if (handleRect is null || !handleRect)
            return;
        var axis = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        var start = currentValue * (1f - currentSize);
        var end = start + currentSize;
        // Reversed directions mirror the span and swap its ends so that start stays the lower: 0
        // to 0.2 becomes 0.8 to 1.
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            (start, end) = (1f - end, 1f - start);
        var min = handleRect.anchorMin;
        var max = handleRect.anchorMax;
        min[axis] = start;
        max[axis] = end;
        min[1 - axis] = 0f;
        max[1 - axis] = 1f;
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceHandle();
    }
}
