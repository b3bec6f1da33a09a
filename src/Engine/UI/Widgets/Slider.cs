/*
 * Maps a pointer position along the slider to a value between two ends and places the fill and
 * handle from it. A press or drag goes through Follow, which sets normalizedValue; that
 * interpolates between the ends and passes the result to Set, where it is limited, stored, drawn
 * and announced.
 */
namespace Engine.UI;

/// <summary>A value between two ends, set by dragging along the slider; its fill and handle follow it.</summary>
public sealed class Slider : Interactable, IDragReceiver, IDragPrepareReceiver
{
    public RectTransform? fillRect;

    public RectTransform? handleRect;

    public SliderDirection direction = SliderDirection.LeftToRight;

    public float minValue;

    public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;

    public EngineEvent<float> onValueChanged = new();

    [Stored]
    float currentValue;

    public float value
    {
        // Limits on reading too, so a change to the ends or to wholeNumbers shows in the value
        // without a new assignment.
        get => Clamp(currentValue);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction between the ends.</summary>
    public float normalizedValue
    {
        // Equal ends leave no span to divide by, so the fraction is 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        // A press moves the value at once, without waiting for a drag.
        Follow(eventData);
    }

    public void OnInitializePotentialDrag(PointerEvent eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEvent eventData) => Follow(eventData);

    void Follow(PointerEvent eventData)
    {
        if (!IsInteractable() || eventData.button != PointerButton.Left)
            return;
        if (PointerMath.TryFraction(rectTransform, eventData.position, direction, out var fraction))
            normalizedValue = fraction;
    }

    float Clamp(float input)
    {
        // Sorting the ends lets minValue exceed maxValue; Math.Clamp throws when its lower bound
        // is the greater.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = Math.Clamp(input, low, high);
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    void Set(float input, bool notify)
    {
        var clamped = Clamp(input);
        // Compares with the stored number, not the limited one the getter returns. If 5 is stored
        // and maxValue drops to 3, assigning 3 still counts as a change.
        var changed = clamped != currentValue;
        currentValue = clamped;
        PlaceVisuals();
        if (changed && notify)
            onValueChanged.Invoke(clamped);
    }

    void PlaceVisuals()
    {
        var fraction = normalizedValue;
        var axis = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect is not null && fillRect)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            // At fraction 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed, so it grows from
            // the opposite end.
            min[axis] = reversed ? 1f - fraction : 0f;
            max[axis] = reversed ? 1f : fraction;
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null && handleRect)
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            // Both anchors meet at one point on the slide axis, so the handle moves without
            // stretching along it.
            min[axis] = max[axis] = reversed ? 1f - fraction : fraction;
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceVisuals();
    }
}
