using System;
using Engine;
using Engine.UI;

/// <summary>The base of every icon of a character, weapon, gear or item: click and long press.</summary>
public class IconButton : UIView, IPointerDownReceiver, IPointerExitReceiver, IPointerClickReceiver
{
    private const float DefaultDragStartingDistance = 15f;

    public CanvasGroup canvasGroup;
    public Button button;
    public float longPressThresholdTime;
    public float dragStartingDistance = DefaultDragStartingDistance;
    public EngineEvent<PointerEvent> onLongPress = new();
    public EngineEvent<PointerEvent> onClick = new();
    public PointerEvent pointerEventData;
    public float clickTime;
    public Vector2 clickPosition;
    private readonly HoldCrossing crossing = new();

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        pointerEventData = eventData;
        LongPressGesture.Down(transform, crossing, out clickTime, out clickPosition);
    }

    public virtual void OnPointerExit(PointerEvent eventData) => pointerEventData = null;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (
            LongPressGesture.Click(
                ref pointerEventData,
                clickTime,
                clickPosition,
                transform,
                longPressThresholdTime,
                dragStartingDistance
            )
        )
            onClick.Invoke(eventData);
    }

    protected override void Update()
    {
        if (
            LongPressGesture.Step(
                ref pointerEventData,
                clickTime,
                clickPosition,
                crossing,
                transform,
                longPressThresholdTime,
                dragStartingDistance
            ) is
            { } press
        )
            onLongPress.Invoke(press);
    }

    public void AddClickListener(Action<PointerEvent> call) => onClick.AddListener(call);

    public void RemoveClickListener(Action<PointerEvent> call) => onClick.RemoveListener(call);

    public void RemoveAllClickListener() => onClick.RemoveAllListeners();

    public void AddLongPressListener(Action<PointerEvent> call) => onLongPress.AddListener(call);

    public void RemoveLongPressListener(Action<PointerEvent> call) => onLongPress.RemoveListener(call);

    public void RemoveAllLongPressListener() => onLongPress.RemoveAllListeners();

    /// <summary>Hidden, the button also lets touches through to what lies behind it.</summary>
    public void SetCanvasGroupVisible(bool isVisible)
    {
        // The lottery result's character template carries no group of its own; it stays as it is.
        if (!canvasGroup)
            return;
        canvasGroup.alpha = isVisible ? 1f : 0f;
        canvasGroup.blocksRaycasts = isVisible;
    }

    public void SetTouchEnable(bool isEnabled)
    {
        // As above: a template without a group of its own keeps taking touches as it is.
        if (canvasGroup)
            canvasGroup.blocksRaycasts = isEnabled;
    }

    public virtual void SetSelectionIndex(int index) { }
}
