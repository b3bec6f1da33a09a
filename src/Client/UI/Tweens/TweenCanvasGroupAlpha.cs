/*
 * Fades a canvas group between two alphas on the base class's clock; OnStart takes the object's
 * own group when none is set.
 */
using Engine;
using Engine.UI;

public class TweenCanvasGroupAlpha : TweenComponentBase
{
    public CanvasGroup target;
    public float from;
    public float to = 1f;

    public override void OnStart()
    {
        if (!target)
            target = GetComponent<CanvasGroup>();
    }

    public override void OnUpdate(float value)
    {
        if (this && target)
            target.alpha = Mathf.Lerp(from, to, value);
    }
}
