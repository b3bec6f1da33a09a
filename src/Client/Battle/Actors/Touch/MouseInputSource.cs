using Engine;

/// <summary>
/// The pointer: the primary pointer is the finger, and each other held button counts as one more finger. The primary
/// pointer is the left button or a finger on the screen, so this source, made when a battle's first step sees no
/// touch, still serves a touch screen: the window reports touches apart from the mouse.
/// </summary>
public class MouseInputSource : IInputSource
{
    private TouchMachine machine;

    public MouseInputSource(TouchMachine machine) => this.machine = machine;

    public bool IsPressed() => Input.primaryPointerHeld;

    // The first copied touch is the engine's first finger, or one lifted in a frame that ran no step.
    public Vector3 CurrentPosition() =>
        machine.TouchCount > 0 ? (Vector3)machine.Touches[0].position : Input.primaryPointerPosition;

    public int Count()
    {
        var held = Input.primaryPointerHeld ? 1 : 0;
        for (var button = 1; button < Input.ButtonCount; button++)
            if (Input.GetMouseButton(button))
                held++;
        return held;
    }

    public bool OnButtonUp() => machine.ReleasedSinceStep;

    public void Destroy() => machine = null;
}
