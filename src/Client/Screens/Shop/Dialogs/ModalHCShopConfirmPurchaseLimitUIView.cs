using Nemor.ViewModel;

/// <summary>Asks before an order that reaches the purchase limit. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopConfirmPurchaseLimitUIView : AnsweringModalUIView<ModalHCShopConfirmPurchaseLimit>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopConfirmPurchaseLimitUIView original { get; set; }

    public static Handler<ModalHCShopConfirmPurchaseLimitUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public void OnClickCancel() => Answer(viewModel.actCancel);

    public void OnClickOk() => Answer(viewModel.actOk);
}
