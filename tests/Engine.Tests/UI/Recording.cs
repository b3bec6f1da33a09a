/*
 * Components that tests attach to interface objects: PointerLog notes the pointer events it is
 * sent, and TouchArea is a graphic with an empty mesh.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes down the pointer events it receives, as "name:event".</summary>
public sealed class PointerLog
    : Behaviour,
        IPointerDownReceiver,
        IPointerUpReceiver,
        IPointerClickReceiver,
        IDragBeginReceiver,
        IDragReceiver,
        IDragEndReceiver
{
    /// <summary>
    /// One list is shared by all instances, so entries from different objects stand in the order
    /// they arrived. It has to be cleared before a test relies on its contents.
    /// </summary>
    public static readonly List<string> entries = new();

    public void OnPointerDown(PointerEvent eventData) => entries.Add(name + ":down");

    public void OnPointerUp(PointerEvent eventData) => entries.Add(name + ":up");

    public void OnPointerClick(PointerEvent eventData) => entries.Add(name + ":click");

    public void OnBeginDrag(PointerEvent eventData) => entries.Add(name + ":begin");

    public void OnDrag(PointerEvent eventData) => entries.Add(name + ":drag");

    public void OnEndDrag(PointerEvent eventData) => entries.Add(name + ":end");
}

/// <summary>A touch area: hit like a graphic, draws nothing.</summary>
public sealed class TouchArea : Graphic
{
    protected override void OnPopulateMesh(UIMeshBuilder builder) { }
}
