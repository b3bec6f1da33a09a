using Nemor.ViewModel;

/// <summary>The age question before the first purchase: adult, minor, leave, or one of the two legal notices. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopConfirmAgeUIView : AnsweringModalUIView<ModalHCShopConfirmAge>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopConfirmAgeUIView original { get; set; }

    public static Handler<ModalHCShopConfirmAgeUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickCancel() => Answer(viewModel.actCancel);

    public void OnClickOk() => Answer(viewModel.actOk);

    public void OnClickExchangeLaw() => Answer(viewModel.actExchangeLaw);

    public void OnClickSettlementLaw() => Answer(viewModel.actSettlementLaw);
}
