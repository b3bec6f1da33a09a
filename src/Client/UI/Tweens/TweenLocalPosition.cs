using Engine;

public class TweenLocalPosition : TweenComponentBase
{
    public Transform target;
    public Vector3 from;
    public Vector3 to;

    /// <summary>Keeps the target's own height, so the tween moves it across only.</summary>
    public bool freezeY;

    public override void OnStart()
    {
        if (!target)
            target = transform;
    }

    public override void OnUpdate(float value)
    {
        if (!this || !target)
            return;
        var position = Vector3.Lerp(from, to, value);
        if (freezeY)
            position.y = target.localPosition.y;
        target.localPosition = position;
    }
}
