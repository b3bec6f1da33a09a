using Engine;
using Engine.UI;

/// <summary>
/// Turns clicks, presses and releases of the primary pointer button into named events of the process-wide
/// dispatcher, each with its value under "value".
/// </summary>
public class EventTrigger : Behaviour, IPointerClickReceiver, IPointerUpReceiver, IPointerDownReceiver
{
    private const string ValueKey = "value";

    public InputList[] mClick;
    public InputList[] mPointerUp;
    public InputList[] mPointerDown;

    public void OnPointerClick(PointerEvent eventData) => Raise(mClick, eventData);

    public void OnPointerUp(PointerEvent eventData) => Raise(mPointerUp, eventData);

    public void OnPointerDown(PointerEvent eventData) => Raise(mPointerDown, eventData);

    private static void Raise(InputList[] entries, PointerEvent eventData)
    {
        if (entries is null || eventData.button != PointerButton.Left)
            return;
        foreach (var entry in entries)
        {
            var bag = new EventBag();
            bag.Set(ValueKey, entry.mInputValue);
            EventDispatcher.I.RaiseEvent(entry.mInputName, bag);
        }
    }
}
