using Engine;

/// <summary>The pointer: the primary button is the finger, and each held button counts as one more finger.</summary>
public class MouseInputSource : IInputSource
{
    private TouchMachine machine;

    public MouseInputSource(TouchMachine machine) => this.machine = machine;

    public bool IsPressed() => Input.GetMouseButton(0);

    public Vector3 CurrentPosition() => Input.mousePosition;

    public int Count()
    {
        var held = 0;
        for (var button = 0; button < Input.ButtonCount; button++)
            if (Input.GetMouseButton(button))
                held++;
        return held;
    }

    public bool OnButtonUp() => Input.GetMouseButtonUp(0);

    public void Destroy() => machine = null;
}
