namespace Engine.UI;

/// <summary>
/// A control that raises <see cref="onClick"/> when pressed and released over it, or on submit. It plays no sound of
/// its own: screens do that through their listeners.
/// </summary>
public class Button : Interactable, IPointerClickReceiver, ISubmitReceiver
{
    public EngineEvent onClick = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        Press();
    }

    public virtual void OnSubmit(UIEventData eventData) => Press();

    void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
