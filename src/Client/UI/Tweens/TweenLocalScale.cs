/*
 * Scales a transform between two sizes on the base class's clock, its own transform when no target
 * is set.
 */
using Engine;

public class TweenLocalScale : TweenComponentBase
{
    public Transform target;
    public Vector3 from;
    public Vector3 to = Vector3.one;

    public override void OnStart()
    {
        if (!target)
            target = transform;
    }

    public override void OnUpdate(float value)
    {
        if (this && target)
            target.localScale = Vector3.Lerp(from, to, value);
    }
}
