using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// The tutorial's move hint: a finger cursor fades in, slides, fades out and, after a pause, runs again until it
/// has run <see cref="maxPlayCount"/> times. The tweens' completions are bound to the callbacks below.
/// </summary>
public class BattleCockpitTutoCharacterMove : Behaviour
{
    public RectTransform cursol;
    public TweenRectTransformAnchoredPosition tweenLocalPos;
    public TweenCanvasGroupAlpha tweenAlphaIn;
    public TweenCanvasGroupAlpha tweenAlphaOut;
    public float waitTime = 1f;
    public float startPosition = -250f;
    public int maxPlayCount = 2;
    public int playCount;

    protected override void OnEnable() => ResetCursor();

    private void ResetCursor()
    {
        if (cursol)
            cursol.anchoredPosition = new Vector2(cursol.anchoredPosition.x, startPosition);
    }

    public void StartTween()
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PlayCount{0}", playCount));
        if (playCount == maxPlayCount)
            return;
        ResetCursor();
        if (tweenAlphaIn)
            tweenAlphaIn.Play();
    }

    public IEnumerator<object> WaitLoopAction()
    {
        yield return new WaitSeconds(waitTime);
        StartTween();
    }

    public void OnCompletedTweenAlphaIn()
    {
        if (tweenLocalPos)
            tweenLocalPos.Play();
    }

    public void OnCompletedTweenLocalPos()
    {
        if (tweenAlphaOut)
            tweenAlphaOut.Play();
    }

    public void OnCompletedTweenAlphaOut()
    {
        StartRoutine(WaitLoopAction());
        playCount++;
    }
}
