using Engine;
using Engine.UI;

/// <summary>Raises a press and a release of the pointer on its object, for buttons that repeat while held.</summary>
public class HoldRelay : Behaviour, IPointerDownReceiver, IPointerUpReceiver
{
    public EngineEvent onPress = new();
    public EngineEvent onRelease = new();

    public void OnPointerDown(PointerEvent eventData) => onPress.Invoke();

    public void OnPointerUp(PointerEvent eventData) => onRelease.Invoke();
}
