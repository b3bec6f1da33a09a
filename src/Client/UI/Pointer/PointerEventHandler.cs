/*
 * Keeps one callback list for each of five pointer events. The events' accessors edit these lists,
 * and the receiver methods hand the matching list to Raise, which calls its entries from first to
 * last.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>Relays drags, clicks and scrolls to whoever subscribed, in subscription order.</summary>
public class PointerEventHandler
    : Behaviour,
        IDragBeginReceiver,
        IDragReceiver,
        IDragEndReceiver,
        IPointerClickReceiver,
        IWheelReceiver
{
    private readonly List<Action<PointerEvent>> beginDrag = [];
    private readonly List<Action<PointerEvent>> drag = [];
    private readonly List<Action<PointerEvent>> endDrag = [];
    private readonly List<Action<PointerEvent>> pointerClick = [];
    private readonly List<Action<PointerEvent>> scroll = [];

    /// <summary>
    /// Each subscription is its own entry, so a callback added twice runs twice and needs two
    /// removals.
    /// </summary>
    public event Action<PointerEvent> onBeginDrag
    {
        add => beginDrag.Add(value);
        remove => RemoveLast(beginDrag, value);
    }

    public event Action<PointerEvent> onDrag
    {
        add => drag.Add(value);
        remove => RemoveLast(drag, value);
    }

    public event Action<PointerEvent> onEndDrag
    {
        add => endDrag.Add(value);
        remove => RemoveLast(endDrag, value);
    }

    public event Action<PointerEvent> onPointerClick
    {
        add => pointerClick.Add(value);
        remove => RemoveLast(pointerClick, value);
    }

    public event Action<PointerEvent> onScroll
    {
        add => scroll.Add(value);
        remove => RemoveLast(scroll, value);
    }

    public void OnBeginDrag(PointerEvent eventData) => Raise(beginDrag, eventData);

    public void OnDrag(PointerEvent eventData) => Raise(drag, eventData);

    public void OnEndDrag(PointerEvent eventData) => Raise(endDrag, eventData);

    public void OnPointerClick(PointerEvent eventData) => Raise(pointerClick, eventData);

    public void OnScroll(PointerEvent eventData) => Raise(scroll, eventData);

    private static void Raise(List<Action<PointerEvent>> callbacks, PointerEvent eventData)
    {
        // The loop walks a copy, so a callback may subscribe or unsubscribe while it runs. Such
        // changes count from the next raise; an entry removed midway is still called this time.
        foreach (var callback in callbacks.ToArray())
            callback(eventData);
    }

    private static void RemoveLast(List<Action<PointerEvent>> callbacks, Action<PointerEvent> callback)
    {
        // The latest match goes first, as with ordinary delegates: removing A from A, B, A leaves
        // A, B. An unknown callback gives -1 and changes nothing.
        var index = callbacks.LastIndexOf(callback);
        if (index >= 0)
            callbacks.RemoveAt(index);
    }
}
