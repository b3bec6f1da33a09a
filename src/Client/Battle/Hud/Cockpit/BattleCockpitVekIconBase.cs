/*
 * Turns the touch callbacks of a weapon button into listener events and times a still hold into a
 * long press. The pointerEventData field is the shared state: OnPointerDown sets it, and a long
 * press can come only while it is non-null. Release, exit, drag and movement of the icon itself
 * each clear it, which ends the hold. Update tests the hold frame by frame against the battle's
 * configured limit.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The touch side of a weapon button: press, release, exit and drag become events with listeners, and a press held
/// still past the battle's long-press time raises one long press.
/// </summary>
public class BattleCockpitVekIconBase
    : Behaviour,
        IPointerDownReceiver,
        IPointerUpReceiver,
        IPointerExitReceiver,
        IDragReceiver
{
    private readonly EngineEvent<PointerEvent> onPressed = new();
    private readonly EngineEvent<PointerEvent> onReleased = new();
    private readonly EngineEvent<PointerEvent> onPointerExited = new();
    private readonly EngineEvent<PointerEvent> onLongPressed = new();
    private readonly EngineEvent<PointerEvent> onMove = new();
    protected PointerEvent pointerEventData;
    protected float clickTime;
    protected Vector2 clickPosition;
    public float dragStartingDistance = 15f;
    public float distanceThrshold = 10f;
    protected bool isMove;
    private readonly HoldCrossing crossing = new();

    /// <summary>
    /// Seconds since dragging began in this press. Update adds to it while isMove is set; leaving
    /// the button does not stop it, release does, and the total stays readable until the next
    /// press.
    /// </summary>
    public float MoveTime { get; protected set; }

    public Vector2 PressedPosition { get; protected set; }

    public Vector2 ReleasedPosition { get; protected set; }

    public void AddPressedListener(System.Action<PointerEvent> listener) => onPressed.AddListener(listener);

    public void AddReleasedListener(System.Action<PointerEvent> listener) => onReleased.AddListener(listener);

    public void AddPointerExitedListener(System.Action<PointerEvent> listener) => onPointerExited.AddListener(listener);

    public void AddLongPressedListener(System.Action<PointerEvent> listener) => onLongPressed.AddListener(listener);

    public void AddMoveListener(System.Action<PointerEvent> listener) => onMove.AddListener(listener);

    public void RemovePressedListener(System.Action<PointerEvent> listener) => onPressed.RemoveListener(listener);

    public void RemoveReleasedListener(System.Action<PointerEvent> listener) => onReleased.RemoveListener(listener);

    public void RemovePointerExitListener(System.Action<PointerEvent> listener) =>
        onPointerExited.RemoveListener(listener);

    public void RemoveLongPressedListener(System.Action<PointerEvent> listener) =>
        onLongPressed.RemoveListener(listener);

    public void RemoveMoveListener(System.Action<PointerEvent> listener) => onMove.RemoveListener(listener);

    public void OnPointerDown(PointerEvent eventData)
    {
        pointerEventData = eventData;
        MoveTime = 0f;
        clickTime = Time.time;
        crossing.Start();
        var position = transform.position;
        // The icon's own position, not the finger's, so that Update can notice the button moving
        // under a held touch.
        clickPosition = new Vector2(position.x, position.y);
        PressedPosition = eventData.position;
        onPressed.Invoke(eventData);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        isMove = false;
        ReleasedPosition = eventData.position;
        onReleased.Invoke(eventData);
        pointerEventData = null;
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        onPointerExited.Invoke(eventData);
        pointerEventData = null;
    }

    public void OnDrag(PointerEvent eventData)
    {
        isMove = true;
        onMove.Invoke(eventData);
        pointerEventData = null;
    }

    protected override void Update()
    {
        // Must run before the null check, because OnDrag clears pointerEventData and the drag time
        // would otherwise not count.
        if (isMove)
            MoveTime += Time.deltaTime;
        if (pointerEventData is null)
            return;
        var position = transform.position;
        var moved = new Vector2(position.x, position.y) - clickPosition;
        // With the default values the limit is sqrt(15) / 10, about 0.39, set against a squared
        // distance, so a shift of about 0.62 units ends the hold.
        if (moved.sqrMagnitude >= Mathf.Sqrt(dragStartingDistance) / distanceThrshold)
        {
            pointerEventData = null;
            return;
        }
        var battle = Kernel.I.GetControllerState<BasicControllerState>();
        var threshold = battle?.BattleConfigParameter.VekIconLongPressThresholdTime;
        // Without a battle state there is no limit; the press stays pending and is tested again
        // next frame.
        if (threshold is not { } limit)
            return;
        if (crossing.Crossed(Time.time - clickTime, limit))
        {
            // Cleared before the listeners run, so this press cannot raise a second long press;
            // the copy keeps the event data for them.
            var pressed = pointerEventData;
            pointerEventData = null;
            onLongPressed.Invoke(pressed);
        }
    }
}
