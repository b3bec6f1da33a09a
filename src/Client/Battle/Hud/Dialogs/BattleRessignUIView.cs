using BattleRessign = Nemor.ViewModel.BattleRessign;

/// <summary>An earlier give-up dialog; nothing opens it. The back key presses its back-key button while registered.</summary>
public class BattleRessignUIView : BattleDialogUIView<BattleRessign>
{
    public BackKeyButtonExtends backkeyButton;

    protected override void RefreshView() { }

    public override void Initialize() { }

    public void RegisterBackkeyHandler() => SetBackKey(backkeyButton, true);

    public void UnregisterBackkeyHandler() => SetBackKey(backkeyButton, false);

    public void OnRetire() => Answer(viewModel.actRetire);

    public void OnResume() => Answer(viewModel.actResume);
}
