using Engine;
using Engine.UI;

/// <summary>Turns drags on a UI area into a stream of drag amounts; its listeners are set in the template.</summary>
public class ModelGestureController : Behaviour, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
{
    public CustomEngineDragEvent onDragEvent = new();
    private PointerEvent pointerData;

    public void OnBeginDrag(PointerEvent eventData) { }

    public void OnEndDrag(PointerEvent eventData) { }

    public void OnDrag(PointerEvent eventData)
    {
        pointerData = eventData;
        onDragEvent.Invoke(eventData.delta);
    }

    // Before the first drag there is no pointer record, and so no dragged object.
    public SceneObject GetPointerDragSceneObject() => pointerData?.pointerDrag;

    public bool IsDragging() => pointerData is not null && pointerData.dragging;
}
