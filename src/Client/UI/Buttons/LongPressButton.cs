using System;
using Engine;
using Engine.UI;

/// <summary>Click and long press for a selectable control that is not a view.</summary>
public class LongPressButton : Interactable, IPointerClickReceiver
{
    public float longPressThresholdTime;
    public float dragStartingDistance;
    public EngineEvent<PointerEvent> onLongPress = new();
    public EngineEvent<PointerEvent> onClick = new();
    public PointerEvent pointerEventData;
    public float clickTime;
    public Vector2 clickPosition;
    private readonly HoldCrossing crossing = new();

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        pointerEventData = eventData;
        LongPressGesture.Down(transform, crossing, out clickTime, out clickPosition);
    }

    public override void OnPointerExit(PointerEvent eventData)
    {
        base.OnPointerExit(eventData);
        pointerEventData = null;
    }

    // A control turned off forgets the press and raises no click: a locked quest row turns its control off, and a
    // click let through would start a quest that is not open and end in the server's refusal.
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
            ) && IsInteractable()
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

    public void AddLongPressListener(Action<PointerEvent> call) => onLongPress.AddListener(call);

    public void RemoveLongPressListener(Action<PointerEvent> call) => onLongPress.RemoveListener(call);
}
