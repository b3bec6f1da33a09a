/*
 * Serves several confirmations with one layout: Initialize turns the model's containtsType into a
 * frame number, and the two buttons run the model's actions through Answer, which locks touches
 * first.
 */
using BattleResignConfirm = Nemor.ViewModel.BattleResignConfirm;

/// <summary>The confirmation before giving up or restarting; its kind picks the texts of all three frames.</summary>
public class BattleResignConfirmUIView : BattleDialogUIView<BattleResignConfirm>
{
    public XIUIFrame headerTextFrame;
    public XIUIFrame containtsFrame;
    public XIUIFrame resignTextFrame;
    public BackKeyButtonExtends backkeyButton;

    protected override void RefreshView() { }

    public void RegisterBackkeyHandler() => SetBackKey(backkeyButton, true);

    public void UnregisterBackkeyHandler() => SetBackKey(backkeyButton, false);

    public override void Initialize()
    {
        // The enum's number is the frame index itself, so its values and the order of the layout's
        // frames must change together.
        var frame = (int)viewModel.containtsType;
        foreach (var selector in new[] { headerTextFrame, containtsFrame, resignTextFrame })
            if (selector)
                selector.Num = frame;
    }

    public void OnClickResing() => Answer(viewModel.actResign);

    public void OnClickResume() => Answer(viewModel.actResume);
}
