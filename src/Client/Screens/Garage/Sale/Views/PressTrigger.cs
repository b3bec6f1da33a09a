using Engine;
using Engine.UI;

/// <summary>Raises its events when the primary pointer goes down on it and comes up again, while it is enabled.</summary>
public class PressTrigger : Behaviour, IPointerDownReceiver, IPointerUpReceiver
{
    public EngineEvent onPress = new();
    public EngineEvent onRelease = new();
    public bool isEnabled = true;
    private bool pressed;

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!isEnabled || eventData.button != PointerButton.Left)
            return;
        pressed = true;
        onPress.Invoke();
    }

    // A release counts even when the trigger was switched off meanwhile: a repeat must never outlive the press.
    public void OnPointerUp(PointerEvent eventData)
    {
        if (!pressed)
            return;
        pressed = false;
        onRelease.Invoke();
    }
}
