using Engine;

/// <summary>
/// A scripted camera move: an offset and a rotation as curves of time in seconds, applied relative to an anchor
/// pose that the player of the move chooses, and the field of view to use meanwhile.
/// </summary>
public class CameraCurveObject : Asset
{
    /// <summary>The kinds of move; nothing distinguishes them yet.</summary>
    public enum Type
    {
        ATTACK = 0,
        MAGIC = 1,
        SHOT = 2,
        WIN = 3,
    }

    /// <summary>Degrees; 0 or less keeps the camera's own.</summary>
    public float CameraFOV;
    public Curve PositionX = new();
    public Curve PositionY = new();
    public Curve PositionZ = new();
    public Curve RotateX = new();
    public Curve RotateY = new();
    public Curve RotateZ = new();
    public Curve RotateW = new();

    public Vector3 EvaluatePosition(float time) =>
        new(PositionX.Evaluate(time), PositionY.Evaluate(time), PositionZ.Evaluate(time));

    public Quaternion EvaluateRotation(float time) =>
        new(RotateX.Evaluate(time), RotateY.Evaluate(time), RotateZ.Evaluate(time), RotateW.Evaluate(time));

    /// <summary>The pose at <paramref name="time"/> relative to an anchor: the offset turned by the anchor, then added.</summary>
    public (Vector3 position, Quaternion rotation) Evaluate(
        float time,
        Vector3 anchorPosition,
        Quaternion anchorRotation
    ) => (anchorPosition + anchorRotation * EvaluatePosition(time), anchorRotation * EvaluateRotation(time));
}
