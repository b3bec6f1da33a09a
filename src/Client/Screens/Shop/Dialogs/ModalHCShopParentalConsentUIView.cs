using Nemor.ViewModel;

/// <summary>Asks whether a parent agrees to the order the store flagged for caution. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopParentalConsentUIView : AnsweringModalUIView<ModalHCShopParentalConsent>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopParentalConsentUIView original { get; set; }

    public static Handler<ModalHCShopParentalConsentUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public void OnClickCancel() => Answer(viewModel.actCancel);

    public void OnClickOk() => Answer(viewModel.actOk);
}
