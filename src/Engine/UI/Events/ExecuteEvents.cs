namespace Engine.UI;

/// <summary>
/// Delivers UI events to the handler components of an object. <see cref="ExecuteHierarchy{T}"/> bubbles: the
/// event goes to the first object, from the target up through its parents, that has a running handler.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = static (h, e) =>
        h.OnPointerEnter((PointerEventData)e);
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = static (h, e) =>
        h.OnPointerExit((PointerEventData)e);
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = static (h, e) =>
        h.OnPointerDown((PointerEventData)e);
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = static (h, e) =>
        h.OnPointerUp((PointerEventData)e);
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = static (h, e) =>
        h.OnPointerClick((PointerEventData)e);
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = static (h, e) =>
        h.OnInitializePotentialDrag((PointerEventData)e);
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = static (h, e) =>
        h.OnBeginDrag((PointerEventData)e);
    public static readonly EventFunction<IDragHandler> dragHandler = static (h, e) => h.OnDrag((PointerEventData)e);
    public static readonly EventFunction<IEndDragHandler> endDragHandler = static (h, e) =>
        h.OnEndDrag((PointerEventData)e);
    public static readonly EventFunction<IDropHandler> dropHandler = static (h, e) => h.OnDrop((PointerEventData)e);
    public static readonly EventFunction<IScrollHandler> scrollHandler = static (h, e) =>
        h.OnScroll((PointerEventData)e);
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = static (h, e) =>
        h.OnUpdateSelected(e);
    public static readonly EventFunction<ISelectHandler> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = static (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<IMoveHandler> moveHandler = static (h, e) => h.OnMove((AxisEventData)e);
    public static readonly EventFunction<ISubmitHandler> submitHandler = static (h, e) => h.OnSubmit(e);
    public static readonly EventFunction<ICancelHandler> cancelHandler = static (h, e) => h.OnCancel(e);

    /// <summary>Sends the event to every running <typeparamref name="T"/> on <paramref name="target"/>.</summary>
    /// <returns>True when at least one handler received it.</returns>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, EventFunction<T> function)
        where T : class, IEventSystemHandler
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
    public static SceneObject? ExecuteHierarchy<T>(
        SceneObject? root,
        BaseEventData eventData,
        EventFunction<T> function
    )
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        return handler is not null && Execute(handler, eventData, function) ? handler : null;
    }

    /// <summary>The first object from <paramref name="root"/> upward with a running <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IEventSystemHandler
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
        where T : class, IEventSystemHandler
    {
        var components = target.componentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsRunning(components[i]))
                return true;
        return false;
    }

    static bool IsRunning(Component component) => component is not Behaviour || component.isActiveAndEnabled;
}
