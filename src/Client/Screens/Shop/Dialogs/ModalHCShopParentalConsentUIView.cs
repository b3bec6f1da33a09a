using Nemor.ViewModel;

/// <summary>Asks whether a parent agrees to the order the store flagged for caution. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopParentalConsentUIView : ModelBasedUIView<ModalHCShopParentalConsent>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopParentalConsentUIView original { get; set; }

    public static Handler<ModalHCShopParentalConsentUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickCancel() => Answer(viewModel.actCancel);

    public void OnClickOk() => Answer(viewModel.actOk);

    protected override void RefreshView() { }

    // A button whose action is unset does nothing; one that answers takes touch away until the next opening.
    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
