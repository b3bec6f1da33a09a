/*
 * Forwards the pointer, selection and navigation events that reach this object to components of
 * another one, handing over the same event data. Awake looks those components up once, and each
 * handler checks live before calling them. Clicks, submits, presses, releases, enters, exits and
 * selection changes go to the trigger first and then to the button. Drags, drops, scrolls,
 * selected updates and cancels go to the trigger alone.
 */
using Engine;
using Engine.UI;

/// <summary>Passes every pointer event it receives on to another object's event trigger and button.</summary>
public class BypassEvent
    : Behaviour,
        IPointerEnterReceiver,
        IPointerExitReceiver,
        IPointerDownReceiver,
        IPointerUpReceiver,
        IPointerClickReceiver,
        IDragPrepareReceiver,
        IDragBeginReceiver,
        IDragReceiver,
        IDragEndReceiver,
        IDropReceiver,
        IWheelReceiver,
        ISelectedUpdateReceiver,
        ISelectReceiver,
        IDeselectReceiver,
        IMoveReceiver,
        ISubmitReceiver,
        ICancelReceiver
{
    /// <summary>
    /// Must be set before Awake runs: a target assigned later passes the live check, but et and bt
    /// stay empty and nothing is relayed.
    /// </summary>
    public SceneObject target;
    private Engine.UI.PointerEventTrigger et;
    private Button bt;

    protected override void Awake()
    {
        // An object placed with no target has nothing to relay to; it stays inert rather than failing the lookups.
        if (!target)
            return;
        // Either component may be missing on the target, so the handlers test each one separately.
        et = target.GetComponent<Engine.UI.PointerEventTrigger>();
        bt = target.GetComponent<Button>();
    }

    /// <summary>
    /// Read again for each event, because the target can be destroyed or switched off after Awake,
    /// while et and bt keep their old references.
    /// </summary>
    private bool live => target && target.activeInHierarchy;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!live)
            return;
        // The trigger's listeners run before the button handles the click, so they see the state
        // from before the button's own action.
        if (et)
            et.OnPointerClick(eventData);
        if (bt)
            bt.OnPointerClick(eventData);
    }

    public void OnSubmit(UIEventData eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnSubmit(eventData);
        if (bt)
            bt.OnSubmit(eventData);
    }

    /// <summary>
    /// Press and release are relayed as well as the click, so the button receives the whole
    /// sequence and not just its result.
    /// </summary>
    public void OnPointerDown(PointerEvent eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnPointerDown(eventData);
        if (bt)
            bt.OnPointerDown(eventData);
    }

    public void OnPointerEnter(PointerEvent eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnPointerEnter(eventData);
        if (bt)
            bt.OnPointerEnter(eventData);
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnPointerExit(eventData);
        if (bt)
            bt.OnPointerExit(eventData);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnPointerUp(eventData);
        if (bt)
            bt.OnPointerUp(eventData);
    }

    public void OnSelect(UIEventData eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnSelect(eventData);
        if (bt)
            bt.OnSelect(eventData);
    }

    public void OnDeselect(UIEventData eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnDeselect(eventData);
        if (bt)
            bt.OnDeselect(eventData);
    }

    public void OnMove(MoveEventData eventData)
    {
        if (!live)
            return;
        if (et)
            et.OnMove(eventData);
        // The button is reached through the interface here, so one that does not implement
        // IMoveReceiver is skipped while the trigger still gets the move.
        if (bt && bt is IMoveReceiver mover)
            mover.OnMove(eventData);
    }

    /// <summary>
    /// From here on a target without an event trigger receives nothing, even if it has a button.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (live && et)
            et.OnInitializePotentialDrag(eventData);
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (live && et)
            et.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (live && et)
            et.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (live && et)
            et.OnEndDrag(eventData);
    }

    public void OnDrop(PointerEvent eventData)
    {
        if (live && et)
            et.OnDrop(eventData);
    }

    public void OnScroll(PointerEvent eventData)
    {
        if (live && et)
            et.OnScroll(eventData);
    }

    public void OnUpdateSelected(UIEventData eventData)
    {
        if (live && et)
            et.OnUpdateSelected(eventData);
    }

    public void OnCancel(UIEventData eventData)
    {
        if (live && et)
            et.OnCancel(eventData);
    }
}
