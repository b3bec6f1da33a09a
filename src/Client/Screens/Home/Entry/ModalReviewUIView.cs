using Nemor.ViewModel;

/// <summary>Asks the player to review the game in the store.</summary>
public class ModalReviewUIView : MenuModalUIView<ModalReview>
{
    public override void Initialize() => SetContaintsDisabled();

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
