using Nemor.ViewModel;

/// <summary>Tells the player that the order goes over the month's purchase limit. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopExcessPurchaseLimitUIView : AnsweringModalUIView<ModalHCShopExcessPurchaseLimit>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopExcessPurchaseLimitUIView original { get; set; }

    public static Handler<ModalHCShopExcessPurchaseLimitUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public void OnClickClose() => Answer(viewModel.actClose);
}
