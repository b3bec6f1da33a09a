using System;

/// <summary>
/// A modal of the menu layer: its contents appear at once and its panel plays the standard dialog entrance and exit,
/// touch coming back when the entrance ends. Its tap handlers all share one rule: an unset action does nothing, a set
/// one turns touch off first and then runs.
/// </summary>
public abstract class MenuModalUIView<T> : ModelBasedUIView<T>
    where T : Nemor.ViewModel.ViewModel, new()
{
    public Modal modal;

    public override void ContaintsIn()
    {
        if (!modal)
        {
            base.ContaintsIn();
            return;
        }
        if (containtsCanvasGroup)
            containtsCanvasGroup.alpha = 1f;
        modal.ShowModalAnimation(OnContaintsInFinished);
    }

    public override void ContaintsOut(Action onFinished)
    {
        if (!modal)
        {
            base.ContaintsOut(onFinished);
            return;
        }
        actContaintsOutFinished = onFinished;
        SetContaintsTouchEnable(false);
        modal.HideModalAnimation(OnContaintsOutFinished);
    }

    /// <summary>A menu modal draws its model when it is initialised and on its own calls; a refresh does nothing.</summary>
    protected override void RefreshView() { }
}
