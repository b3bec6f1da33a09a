namespace Engine.UI;

/// <summary>
/// Delivers UI events to the handler components of an object. <see cref="ExecuteHierarchy{T}"/> bubbles: the
/// event goes to the first object, from the target up through its parents, that has a running handler.
/// </summary>
public static class EventRouting
{
    public delegate void EventFunction<in T>(T handler, UIEventData eventData);

    public static readonly EventFunction<IPointerEnterReceiver> pointerEnterHandler = static (h, e) =>
        h.OnPointerEnter((PointerEvent)e);
    public static readonly EventFunction<IPointerExitReceiver> pointerExitHandler = static (h, e) =>
        h.OnPointerExit((PointerEvent)e);
    public static readonly EventFunction<IPointerDownReceiver> pointerDownHandler = static (h, e) =>
        h.OnPointerDown((PointerEvent)e);
    public static readonly EventFunction<IPointerUpReceiver> pointerUpHandler = static (h, e) =>
        h.OnPointerUp((PointerEvent)e);
    public static readonly EventFunction<IPointerClickReceiver> pointerClickHandler = static (h, e) =>
        h.OnPointerClick((PointerEvent)e);
    public static readonly EventFunction<IDragPrepareReceiver> initializePotentialDrag = static (h, e) =>
        h.OnInitializePotentialDrag((PointerEvent)e);
    public static readonly EventFunction<IDragBeginReceiver> beginDragHandler = static (h, e) =>
        h.OnBeginDrag((PointerEvent)e);
    public static readonly EventFunction<IDragReceiver> dragHandler = static (h, e) => h.OnDrag((PointerEvent)e);
    public static readonly EventFunction<IDragEndReceiver> endDragHandler = static (h, e) =>
        h.OnEndDrag((PointerEvent)e);
    public static readonly EventFunction<IDropReceiver> dropHandler = static (h, e) => h.OnDrop((PointerEvent)e);
    public static readonly EventFunction<IWheelReceiver> scrollHandler = static (h, e) => h.OnScroll((PointerEvent)e);
    public static readonly EventFunction<ISelectedUpdateReceiver> updateSelectedHandler = static (h, e) =>
        h.OnUpdateSelected(e);
    public static readonly EventFunction<ISelectReceiver> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectReceiver> deselectHandler = static (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<IMoveReceiver> moveHandler = static (h, e) => h.OnMove((MoveEventData)e);
    public static readonly EventFunction<ISubmitReceiver> submitHandler = static (h, e) => h.OnSubmit(e);
    public static readonly EventFunction<ICancelReceiver> cancelHandler = static (h, e) => h.OnCancel(e);

    /// <summary>Sends the event to every running <typeparamref name="T"/> on <paramref name="target"/>.</summary>
    /// <returns>True when at least one handler received it.</returns>
    public static bool Execute<T>(SceneObject? target, UIEventData eventData, EventFunction<T> function)
        where T : class, IUIEventReceiver
    {
        if (target is null || !target)
            return false;
        var components = target.componentList;
        var handled = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsRunning(components[i]))
                continue;
            try
            {
                function(handler, eventData);
            }
            catch (Exception exception)
            {
                // One broken handler must not take the event system down with it; the error is still reported.
                Log.Exception(exception);
            }
            handled = true;
            if (!target)
                break;
        }
        return handled;
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> upward that handles it.</summary>
    /// <returns>The object that handled it, or none.</returns>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, UIEventData eventData, EventFunction<T> function)
        where T : class, IUIEventReceiver
    {
        var handler = GetEventHandler<T>(root);
        return handler is not null && Execute(handler, eventData, function) ? handler : null;
    }

    /// <summary>The first object from <paramref name="root"/> upward with a running <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IUIEventReceiver
    {
        for (
            var transform = root is not null && root ? root.transform : null;
            transform is not null;
            transform = transform.parent
        )
            if (CanHandle<T>(transform.sceneObject))
                return transform.sceneObject;
        return null;
    }

    public static bool CanHandle<T>(SceneObject target)
        where T : class, IUIEventReceiver
    {
        var components = target.componentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsRunning(components[i]))
                return true;
        return false;
    }

    static bool IsRunning(Component component) => component is not Behaviour || component.isActiveAndEnabled;
}
