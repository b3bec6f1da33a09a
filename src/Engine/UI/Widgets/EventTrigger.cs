/*
 * Forwards UI events to listeners kept in a list of entries. Each handler method only names its
 * event kind and passes the event data to Run, which searches the list and invokes the entries of
 * that kind. Supporting another kind takes three things: the interface, its handler method and a
 * value of the event type enum.
 */
namespace Engine.UI;

/// <summary>
/// Answers any UI event with stored listeners, one entry per event kind. Templates use it to wire events that no
/// control of its own raises.
/// </summary>
public sealed class EventTrigger
    : Behaviour,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IScrollHandler,
        IUpdateSelectedHandler,
        ISelectHandler,
        IDeselectHandler,
        IMoveHandler,
        ISubmitHandler,
        ICancelHandler
{
    /// <summary>One event kind and what it calls.</summary>
    [Serializable]
    public sealed class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        /// <summary>
        /// Typed to the base class so that one entry type fits all kinds. A listener that needs
        /// pointer or axis details must cast to PointerEventData or AxisEventData, according to
        /// eventID.
        /// </summary>
        public EngineEvent<BaseEventData> callback = new();
    }

    /// <summary>
    /// Order matters: entries run from first to last, and several may share one kind.
    /// </summary>
    public List<Entry> triggers = new();

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) =>
        Run(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    public void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);

    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    public void OnUpdateSelected(BaseEventData eventData) => Run(EventTriggerType.UpdateSelected, eventData);

    public void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);

    public void OnMove(AxisEventData eventData) => Run(EventTriggerType.Move, eventData);

    public void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);

    public void OnCancel(BaseEventData eventData) => Run(EventTriggerType.Cancel, eventData);

    void Run(EventTriggerType kind, BaseEventData eventData)
    {
        // Walks by index and reads Count afresh each time, so a listener may change the list while
        // it runs. An entry appended then is still reached in the same event if its kind matches,
        // while removing the current or an earlier entry makes the loop skip one.
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == kind)
                triggers[i].callback.Invoke(eventData);
    }
}
