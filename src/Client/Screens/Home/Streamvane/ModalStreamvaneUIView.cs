using Nemor.ViewModel;

/// <summary>Offers to broadcast the game on the streaming service or to watch broadcasts there.</summary>
public class ModalStreamvaneUIView : MenuModalUIView<ModalStreamvane>
{
    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickBroadcast() => Tap(viewModel.actBroadcast);

    public void OnClickView() => Tap(viewModel.actView);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
