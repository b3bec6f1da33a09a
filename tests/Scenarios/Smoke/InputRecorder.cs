using Engine;

namespace Scenarios.Smoke;

/// <summary>Keeps what the player typed, how often back was pressed and how far the wheel turned.</summary>
public sealed class InputRecorder : Behaviour
{
    public string typed { get; private set; } = "";
    public int backPresses { get; private set; }
    public float wheel { get; private set; }

    protected override void Update()
    {
        typed += Input.inputString;
        if (Input.backPressed)
            backPresses++;
        wheel += Input.mouseScrollDelta.y;
    }
}
