using Engine;

/// <summary>
/// The tutorial's tap hint: a finger moves in while a circle grows and fades in; it taps again until it has
/// tapped <see cref="maxPlayCount"/> times, then the whole hint fades out.
/// </summary>
public class BattleCockpitTutoTap : Behaviour
{
    public TweenCanvasGroupAlpha tweenParentAlphaOut;
    public TweenLocalPosition tweenCursolLocalPosition;
    public TweenCanvasGroupAlpha tweenCircleAlphaIn;
    public TweenLocalScale tweenCircleLocalScale;
    public int maxPlayCount = 2;
    public int playCount = 1;

    public void OnCompletedTweenCircleAlhaIn()
    {
        if (playCount == maxPlayCount)
        {
            if (tweenParentAlphaOut)
                tweenParentAlphaOut.Play();
            return;
        }
        if (tweenCursolLocalPosition)
            tweenCursolLocalPosition.Play();
        if (tweenCircleLocalScale)
            tweenCircleLocalScale.Play();
        if (tweenCircleAlphaIn)
            tweenCircleAlphaIn.Play();
    }

    public void OnCompletedTweenCursolLocalPos() => playCount++;
}
