using System;
using BattleResignConfirm = Nemor.ViewModel.BattleResignConfirm;

/// <summary>The confirmation before giving up or restarting; its kind picks the texts of all three frames.</summary>
public class BattleResignConfirmUIView : ModelBasedUIView<BattleResignConfirm>
{
    public XIUIFrame headerTextFrame;
    public XIUIFrame containtsFrame;
    public XIUIFrame resignTextFrame;
    public BackKeyButtonExtends backkeyButton;

    protected override void RefreshView() { }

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

    public override void Initialize()
    {
        var frame = (int)viewModel.containtsType;
        foreach (var selector in new[] { headerTextFrame, containtsFrame, resignTextFrame })
            if (selector)
                selector.Num = frame;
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

    public void OnClickResing()
    {
        if (viewModel.actResign is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actResign();
    }

    public void OnClickResume()
    {
        if (viewModel.actResume is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actResume();
    }
}
