/*
 * Passes its two buttons to Answer, which ignores an unset action and otherwise locks the dialog's
 * touches before running it.
 */
using BattleRestart = Nemor.ViewModel.BattleRestart;

/// <summary>An earlier restart dialog; nothing opens it.</summary>
public class BattleRestartUIView : BattleDialogUIView<BattleRestart>
{
    protected override void RefreshView() { }

    public override void Initialize() { }

    public void OnClickRestart() => Answer(viewModel.actRestart);

    public void OnClickResume() => Answer(viewModel.actResume);
}
