using Nemor.ViewModel;

/// <summary>Asks the player to review the game in the store.</summary>
public class ModalReviewUIView : MenuModalUIView<ModalReview>
{
    // The contents wait hidden from the start; until the show transition ends they take no touch.
    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
