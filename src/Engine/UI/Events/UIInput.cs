namespace Engine.UI;

/// <summary>
/// Turns pointers into UI events: enter and exit as they move, down, up and click on press and release, and the
/// drag events once a press has moved past <see cref="pixelDragThreshold"/>. Presses and drags go to the first
/// object up the hierarchy that handles them, so a drag that starts on a button inside a list moves the list and
/// the button gets no click. Keeps the keyboard focus (the selected object). Mouse and touches are the same to it,
/// so a long press works with either.
/// </summary>
public sealed class UIInput : Behaviour
{
    const int MousePointerId = -1;
    const float DoubleClickTime = 0.3f;

    readonly Dictionary<int, PointerEvent> pointers = new();
    readonly List<HitResult> hits = new();
    readonly List<int> endedTouches = new();
    UIEventData? baseEventData;
    MoveEventData? axisEventData;
    bool selecting;

    /// <summary>The event system that processes input; the latest one enabled.</summary>
    public static UIInput? current { get; private set; }

    /// <summary>How far, in screen pixels, a press moves before it becomes a drag.</summary>
    public int pixelDragThreshold = 10;

    public SceneObject? currentSelectedObject { get; private set; }

    /// <summary>True while the pointer with this id is over a UI graphic that blocks raycasts.</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId) =>
        pointers.TryGetValue(pointerId, out var data) && data.pointerEnter is not null && data.pointerEnter;

    /// <summary>Every graphic under the point, topmost first.</summary>
    public void RaycastAll(PointerEvent eventData, List<HitResult> results) =>
        UIRaycaster.RaycastAll(eventData.position, results);

    /// <summary>Gives keyboard focus to <paramref name="selected"/> (or none), with deselect and select events.</summary>
    public void SetSelectedObject(SceneObject? selected)
    {
        if (selecting || ReferenceEquals(selected, currentSelectedObject))
            return;
        selecting = true;
        var data = BaseData();
        EventRouting.Execute(currentSelectedObject, data, EventRouting.deselectHandler);
        currentSelectedObject = selected;
        EventRouting.Execute(selected, data, EventRouting.selectHandler);
        selecting = false;
    }

    /// <summary>
    /// A press and release at <paramref name="screenPosition"/> within this call, as a finger would give them:
    /// what is drawn there receives down, up and click.
    /// </summary>
    public void Click(Vector2 screenPosition)
    {
        const int syntheticPointer = int.MinValue;
        // A click made by code right after changing the UI must meet the UI as it now is.
        UISystem.Refresh();
        var data = Pointer(syntheticPointer);
        Step(data, screenPosition, pressed: true, released: false, scroll: default);
        Step(data, screenPosition, pressed: false, released: true, scroll: default);
        Step(data, screenPosition, pressed: false, released: false, scroll: default, exitAfter: true);
        pointers.Remove(syntheticPointer);
    }

    /// <summary>Reads this frame's input and sends the events it makes.</summary>
    internal void Process()
    {
        if (!isActiveAndEnabled)
            return;
        if (Input.touchCount > 0 || endedTouches.Count > 0)
            ProcessTouches();
        else
            ProcessMouse();
        SendUpdateSelected();
    }

    /// <summary>Runs one pointer through one frame; tests and other input sources call it directly.</summary>
    public void ProcessPointer(int pointerId, Vector2 position, bool pressed, bool released, Vector2 scroll = default)
    {
        Step(Pointer(pointerId), position, pressed, released, scroll);
    }

    // Whether the mouse's left button was held when the last frame's mouse input was run.
    bool mouseHeld;

    void ProcessMouse()
    {
        var position = (Vector2)Input.mousePosition;
        var data = Pointer(MousePointerId);
        var pressed = InputEdges.MouseDown(0);
        var released = InputEdges.MouseUp(0);
        // A button held from an earlier frame, let go and pressed again before this one: its release comes first,
        // then the new press, released too when the button is already up again.
        if (pressed && released && mouseHeld)
        {
            Step(data, position, false, true, Input.mouseScrollDelta);
            Step(data, position, true, !Input.GetMouseButton(0), default);
        }
        else
            Step(data, position, pressed, released, Input.mouseScrollDelta);
        mouseHeld = Input.GetMouseButton(0);
    }

    void ProcessTouches()
    {
        endedTouches.Clear();
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            Step(
                Pointer(touch.fingerId),
                touch.position,
                touch.phase == TouchPhase.Began,
                ended,
                default,
                exitAfter: ended
            );
            if (ended)
                endedTouches.Add(touch.fingerId);
        }
        foreach (var id in endedTouches)
            pointers.Remove(id);
        endedTouches.Clear();
    }

    void Step(PointerEvent data, Vector2 position, bool pressed, bool released, Vector2 scroll, bool exitAfter = false)
    {
        data.Reset();
        data.delta = pressed ? Vector2.zero : position - data.position;
        data.position = position;
        data.scrollDelta = scroll;
        data.button = PointerButton.Left;
        UIRaycaster.RaycastAll(position, hits);
        data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
        var over = data.pointerCurrentRaycast.sceneObject;
        HandleEnterExit(data, over);
        if (pressed)
            Press(data, over);
        Drag(data);
        if (released)
            Release(data, over);
        if (scroll.sqrMagnitude > 0f)
            EventRouting.ExecuteHierarchy(over, data, EventRouting.scrollHandler);
        if (exitAfter)
            HandleEnterExit(data, null);
    }

    void Press(PointerEvent data, SceneObject? over)
    {
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        if (!ReferenceEquals(EventRouting.GetEventHandler<ISelectReceiver>(over), currentSelectedObject))
            SetSelectedObject(null);
        var pressed = EventRouting.ExecuteHierarchy(over, data, EventRouting.pointerDownHandler)
            ?? EventRouting.GetEventHandler<IPointerClickReceiver>(over);
        var now = Time.unscaledTime;
        data.clickCount =
            ReferenceEquals(pressed, data.pointerPress) && now - data.clickTime < DoubleClickTime
                ? data.clickCount + 1
                : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerDrag = EventRouting.GetEventHandler<IDragReceiver>(over);
        if (data.pointerDrag is not null)
            EventRouting.Execute(data.pointerDrag, data, EventRouting.initializePotentialDrag);
    }

    void Drag(PointerEvent data)
    {
        if (data.pointerDrag is null || !data.pointerDrag)
            return;
        if (!data.dragging && PastThreshold(data))
        {
            EventRouting.Execute(data.pointerDrag, data, EventRouting.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging)
            return;
        // The drag takes the press over: whatever was pressed is released without a click.
        if (!ReferenceEquals(data.pointerPress, data.pointerDrag))
        {
            EventRouting.Execute(data.pointerPress, data, EventRouting.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        if (data.delta.sqrMagnitude > 0f)
            EventRouting.Execute(data.pointerDrag, data, EventRouting.dragHandler);
    }

    bool PastThreshold(PointerEvent data)
    {
        if (!data.useDragThreshold)
            return true;
        return (data.position - data.pressPosition).sqrMagnitude >= pixelDragThreshold * pixelDragThreshold;
    }

    void Release(PointerEvent data, SceneObject? over)
    {
        EventRouting.Execute(data.pointerPress, data, EventRouting.pointerUpHandler);
        var clickHandler = EventRouting.GetEventHandler<IPointerClickReceiver>(over);
        if (data.pointerPress is not null && ReferenceEquals(data.pointerPress, clickHandler) && data.eligibleForClick)
            EventRouting.Execute(data.pointerPress, data, EventRouting.pointerClickHandler);
        else if (data.pointerDrag is not null && data.dragging)
            EventRouting.ExecuteHierarchy(over, data, EventRouting.dropHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag is not null && data.dragging)
            EventRouting.Execute(data.pointerDrag, data, EventRouting.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    // Exit goes to the objects the pointer left, innermost first; enter to the ones it entered, outermost first.
    void HandleEnterExit(PointerEvent data, SceneObject? over)
    {
        if (ReferenceEquals(data.pointerEnter, over))
            return;
        var common = CommonAncestor(data.pointerEnter, over);
        for (var i = 0; i < data.hovered.Count; i++)
        {
            var left = data.hovered[i];
            if (common is not null && ReferenceEquals(left, common))
                break;
            EventRouting.Execute(left, data, EventRouting.pointerExitHandler);
        }
        data.hovered.Clear();
        data.pointerEnter = over;
        for (var transform = over?.transform; transform is not null; transform = transform.parent)
            data.hovered.Add(transform.sceneObject);
        var entered = common is null ? data.hovered.Count : data.hovered.IndexOf(common);
        for (var i = entered - 1; i >= 0; i--)
            EventRouting.Execute(data.hovered[i], data, EventRouting.pointerEnterHandler);
    }

    static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null || !a || !b)
            return null;
        for (var x = a.transform; x is not null; x = x.parent)
        for (var y = b.transform; y is not null; y = y.parent)
            if (ReferenceEquals(x, y))
                return x.sceneObject;
        return null;
    }

    void SendUpdateSelected()
    {
        if (currentSelectedObject is null)
            return;
        if (!currentSelectedObject)
        {
            currentSelectedObject = null;
            return;
        }
        EventRouting.Execute(currentSelectedObject, BaseData(), EventRouting.updateSelectedHandler);
    }

    /// <summary>Sends a move between controls to the selected object (arrow keys).</summary>
    public void SendMove(NavigationDirection direction)
    {
        axisEventData ??= new MoveEventData(this);
        axisEventData.Reset();
        axisEventData.moveDir = direction;
        EventRouting.Execute(currentSelectedObject, axisEventData, EventRouting.moveHandler);
    }

    PointerEvent Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEvent(this) { pointerId = id };
            pointers.Add(id, data);
        }
        return data;
    }

    UIEventData BaseData()
    {
        baseEventData ??= new UIEventData(this);
        baseEventData.Reset();
        return baseEventData;
    }

    protected override void OnEnable()
    {
        UISystem.EnsureInstalled();
        current = this;
    }

    internal static void Forget() => current = null;

    protected override void OnDisable()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }
}
