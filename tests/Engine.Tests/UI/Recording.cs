using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes down the pointer events it receives, as "name:event".</summary>
public sealed class PointerLog
    : Behaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public static readonly List<string> entries = new();

    public void OnPointerDown(PointerEventData eventData) => entries.Add(name + ":down");

    public void OnPointerUp(PointerEventData eventData) => entries.Add(name + ":up");

    public void OnPointerClick(PointerEventData eventData) => entries.Add(name + ":click");

    public void OnBeginDrag(PointerEventData eventData) => entries.Add(name + ":begin");

    public void OnDrag(PointerEventData eventData) => entries.Add(name + ":drag");

    public void OnEndDrag(PointerEventData eventData) => entries.Add(name + ":end");
}

/// <summary>A touch area: hit like a graphic, draws nothing.</summary>
public sealed class TouchArea : Graphic
{
    protected override void OnPopulateMesh(UIMeshBuilder builder) { }
}
