/*
 * Forwards UI events to listeners held as data: each receiver method passes its own event kind and
 * the event data to Run, which invokes the callback of every entry in triggers with that kind. The
 * list is read afresh on each event, so an entry added or changed later takes effect without
 * registration. An event that matches no entry does nothing.
 */
namespace Engine.UI;

/// <summary>
/// Answers any UI event with stored listeners, one entry per event kind. Templates use it to wire events that no
/// control of its own raises.
/// </summary>
public sealed class PointerEventTrigger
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
    /// <summary>One event kind and what it calls.</summary>
    [Serializable]
    public sealed class Entry
    {
        public EventTriggerKind eventID = EventTriggerKind.PointerClick;
        /// <summary>
        /// Listeners receive the base type; one that needs pointer or move details must cast to
        /// PointerEvent or MoveEventData, according to eventID.
        /// </summary>
        public EngineEvent<UIEventData> callback = new();
    }

    /// <summary>
    /// Several entries may share a kind, and they run in list order. Neither the list nor an entry
    /// may be null when an event arrives.
    /// </summary>
    public List<Entry> triggers = new();

    public void OnPointerEnter(PointerEvent eventData) => Run(EventTriggerKind.PointerEnter, eventData);

    public void OnPointerExit(PointerEvent eventData) => Run(EventTriggerKind.PointerExit, eventData);

    public void OnPointerDown(PointerEvent eventData) => Run(EventTriggerKind.PointerDown, eventData);

    public void OnPointerUp(PointerEvent eventData) => Run(EventTriggerKind.PointerUp, eventData);

    public void OnPointerClick(PointerEvent eventData) => Run(EventTriggerKind.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEvent eventData) =>
        Run(EventTriggerKind.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEvent eventData) => Run(EventTriggerKind.BeginDrag, eventData);

    public void OnDrag(PointerEvent eventData) => Run(EventTriggerKind.Drag, eventData);

    public void OnEndDrag(PointerEvent eventData) => Run(EventTriggerKind.EndDrag, eventData);

    public void OnDrop(PointerEvent eventData) => Run(EventTriggerKind.Drop, eventData);

    public void OnScroll(PointerEvent eventData) => Run(EventTriggerKind.Scroll, eventData);

    public void OnUpdateSelected(UIEventData eventData) => Run(EventTriggerKind.UpdateSelected, eventData);

    public void OnSelect(UIEventData eventData) => Run(EventTriggerKind.Select, eventData);

    public void OnDeselect(UIEventData eventData) => Run(EventTriggerKind.Deselect, eventData);

    public void OnMove(MoveEventData eventData) => Run(EventTriggerKind.Move, eventData);

    public void OnSubmit(UIEventData eventData) => Run(EventTriggerKind.Submit, eventData);

    public void OnCancel(UIEventData eventData) => Run(EventTriggerKind.Cancel, eventData);

    /// <summary>
    /// Does not filter by pointer button, so a listener that cares must check the event data
    /// itself.
    /// </summary>
    void Run(EventTriggerKind kind, UIEventData eventData)
    {
        // Indexing lets a callback edit the list, where foreach would throw. A matching entry
        // appended meanwhile runs in this same event; if entry 0 removes itself, entry 1 moves to
        // index 0 and is passed over as i becomes 1.
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == kind)
                triggers[i].callback.Invoke(eventData);
    }
}
