/*
 * Turns a transform between two sets of Euler angles on the base class's clock, its own transform
 * when no target is set.
 */
using Engine;

public class TweenLocalRotation : TweenComponentBase
{
    public Transform target;
    public Vector3 from;
    public Vector3 to;

    public Transform Target
    {
        get => target;
        set => target = value;
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 From
    {
        get => from;
        set => from = value;
    }

    public Vector3 To
    {
        get => to;
        set => to = value;
    }

    public override void OnStart()
    {
        if (!target)
            target = transform;
    }

    /// <summary>
    /// The angles are blended before they become a quaternion, so 0 to 360 passes through 180 and
    /// makes a full turn.
    /// </summary>
    public override void OnUpdate(float value)
    {
        if (this && target)
            target.localRotation = Quaternion.Euler(Vector3.Lerp(from, to, value));
    }
}
