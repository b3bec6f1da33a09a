/*
 * Slides a rectangle between two anchored positions on the base class's clock; OnStart takes the
 * object's own rectangle when none is set.
 */
using Engine;
using Engine.UI;

public class TweenRectTransformAnchoredPosition : TweenComponentBase
{
    public RectTransform target;
    public Vector2 from;
    public Vector2 to;

    public override void OnStart()
    {
        if (!target)
            target = GetComponent<RectTransform>();
    }

    public override void OnUpdate(float value)
    {
        if (this && target)
            target.anchoredPosition = Vector2.Lerp(from, to, value);
    }
}
