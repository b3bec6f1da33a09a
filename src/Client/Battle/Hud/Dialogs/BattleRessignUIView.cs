using System;
using BattleRessign = Nemor.ViewModel.BattleRessign;

/// <summary>An earlier give-up dialog; nothing opens it. The back key presses its back-key button while registered.</summary>
public class BattleRessignUIView : ModelBasedUIView<BattleRessign>
{
    public BackKeyButtonExtends backkeyButton;

    protected override void RefreshView() { }

    public override void Initialize() { }

    public void RegisterBackkeyHandler()
    {
        if (backkeyButton)
            backkeyButton.RegisterHandler();
    }

    public void UnregisterBackkeyHandler()
    {
        if (backkeyButton)
            backkeyButton.RemoveHandler();
    }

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

    public void OnRetire() => Answer(viewModel.actRetire);

    public void OnResume() => Answer(viewModel.actResume);

    private void Answer(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
