using System;
using System.Collections.Generic;
using Engine;
using ZUIScripts;

/// <summary>
/// The shared come-in of the result overlays: the animation list plays, and once its entrance time is over the
/// contents show and take the touch that moves on. No clip is authored to do this, so the overlay does it.
/// </summary>
public abstract class ResultOverlayView<T> : ModelBasedUIView<T>
    where T : Nemor.ViewModel.ViewModel, new()
{
    public AnimationListStarter animationListStarter;
    public AnimationListStarter endAnimationListStarter;
    public float entranceSeconds = 0.35f;
    private Routine entrance;

    protected override void RefreshView() { }

    public override void OnContaintsInFinished()
    {
        if (animationListStarter)
            animationListStarter.StartAnimation();
        if (entrance is not null)
            StopRoutine(entrance);
        entrance = StartRoutine(Entrance());
    }

    private IEnumerator<object> Entrance()
    {
        var fade = 0f;
        while (fade < entranceSeconds)
        {
            fade += Time.deltaTime;
            if (containtsCanvasGroup)
                containtsCanvasGroup.alpha = Mathf.Clamp01(fade / entranceSeconds);
            if (modalBackgroundCanvasGroup)
                modalBackgroundCanvasGroup.alpha = Mathf.Clamp01(fade / entranceSeconds);
            yield return null;
        }
        entrance = null;
        ShowContaints();
    }

    /// <summary>
    /// The end of the entrance: contents shown and touchable. The come-in callback of the base is not run; the
    /// result states wait for the touch, not for the come-in.
    /// </summary>
    public void ShowContaints()
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.alpha = 1f;
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.alpha = 1f;
        SetContaintsTouchEnable(true);
    }

    public override void ContaintsOut(Action onFinished)
    {
        if (entrance is not null)
        {
            StopRoutine(entrance);
            entrance = null;
        }
        base.ContaintsOut(onFinished);
        if (endAnimationListStarter)
            endAnimationListStarter.StartAnimation();
    }

    protected abstract Action TouchAction { get; }

    public void OnTouchScreen()
    {
        if (TouchAction is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
