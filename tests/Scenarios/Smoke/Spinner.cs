using Engine;

namespace Scenarios.Smoke;

/// <summary>Turns its object steadily about z: something in the scene that moves with game time.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() =>
        transform.localEulerAngles += new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime);
}
