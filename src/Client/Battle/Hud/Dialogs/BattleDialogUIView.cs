using System;

/// <summary>
/// A battle dialog over its own background: the background takes every touch while the dialog is in, so nothing of
/// the battle beneath answers; an answer locks the dialog's touches before it runs, so it runs once.
/// </summary>
public abstract class BattleDialogUIView<T> : ModelBasedUIView<T>
    where T : Nemor.ViewModel.ViewModel, new()
{
    public override void ContaintsIn()
    {
        base.ContaintsIn();
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.blocksRaycasts = true;
    }

    public override void ContaintsOut(Action onFinished)
    {
        base.ContaintsOut(onFinished);
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.blocksRaycasts = false;
    }

    protected void Answer(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    /// <summary>While registered, the back key presses <paramref name="button"/>.</summary>
    protected static void SetBackKey(BackKeyButtonExtends button, bool registered)
    {
        if (!button)
            return;
        if (registered)
            button.RegisterHandler();
        else
            button.RemoveHandler();
    }
}
