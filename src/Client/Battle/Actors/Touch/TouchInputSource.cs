using Engine;

/// <summary>The touch screen, through the machine's copy of this step's touches.</summary>
public class TouchInputSource : IInputSource
{
    private TouchMachine machine;

    public TouchInputSource(TouchMachine machine) => this.machine = machine;

    public bool IsPressed() => machine.TouchCount != 0;

    public Vector3 CurrentPosition() => machine.TouchCount != 0 ? (Vector3)machine.Touches[0].position : Vector3.zero;

    public int Count() => machine.TouchCount;

    // The primary pointer's release: a lifted finger is one, though the window reports it apart from the mouse.
    public bool OnButtonUp() => machine.ReleasedSinceStep;

    public void Destroy() => machine = null;
}
