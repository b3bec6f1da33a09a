using System;
using BattleRestart = Nemor.ViewModel.BattleRestart;

/// <summary>An earlier restart dialog; nothing opens it.</summary>
public class BattleRestartUIView : ModelBasedUIView<BattleRestart>
{
    protected override void RefreshView() { }

    public override void Initialize() { }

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

    public void OnClickRestart() => Answer(viewModel.actRestart);

    public void OnClickResume() => Answer(viewModel.actResume);

    private void Answer(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
