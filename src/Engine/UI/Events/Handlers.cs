namespace Engine.UI;

/// <summary>Base of the interfaces through which components receive UI events.</summary>
public interface IUIEventReceiver { }

public interface IPointerEnterReceiver : IUIEventReceiver
{
    void OnPointerEnter(PointerEvent eventData);
}

public interface IPointerExitReceiver : IUIEventReceiver
{
    void OnPointerExit(PointerEvent eventData);
}

public interface IPointerDownReceiver : IUIEventReceiver
{
    void OnPointerDown(PointerEvent eventData);
}

public interface IPointerUpReceiver : IUIEventReceiver
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>A press and release over the same object, with no drag between.</summary>
public interface IPointerClickReceiver : IUIEventReceiver
{
    void OnPointerClick(PointerEvent eventData);
}

/// <summary>Sent at the press to the object that would be dragged, before the drag threshold is passed.</summary>
public interface IDragPrepareReceiver : IUIEventReceiver
{
    void OnInitializePotentialDrag(PointerEvent eventData);
}

public interface IDragBeginReceiver : IUIEventReceiver
{
    void OnBeginDrag(PointerEvent eventData);
}

public interface IDragReceiver : IUIEventReceiver
{
    void OnDrag(PointerEvent eventData);
}

public interface IDragEndReceiver : IUIEventReceiver
{
    void OnEndDrag(PointerEvent eventData);
}

public interface IDropReceiver : IUIEventReceiver
{
    void OnDrop(PointerEvent eventData);
}

public interface IWheelReceiver : IUIEventReceiver
{
    void OnScroll(PointerEvent eventData);
}

/// <summary>Sent every frame to the object with keyboard focus.</summary>
public interface ISelectedUpdateReceiver : IUIEventReceiver
{
    void OnUpdateSelected(UIEventData eventData);
}

public interface ISelectReceiver : IUIEventReceiver
{
    void OnSelect(UIEventData eventData);
}

public interface IDeselectReceiver : IUIEventReceiver
{
    void OnDeselect(UIEventData eventData);
}

public interface IMoveReceiver : IUIEventReceiver
{
    void OnMove(MoveEventData eventData);
}

public interface ISubmitReceiver : IUIEventReceiver
{
    void OnSubmit(UIEventData eventData);
}

public interface ICancelReceiver : IUIEventReceiver
{
    void OnCancel(UIEventData eventData);
}
