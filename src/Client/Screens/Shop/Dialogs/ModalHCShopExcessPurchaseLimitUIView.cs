using Nemor.ViewModel;

/// <summary>Tells the player that the order goes over the month's purchase limit. Its wording is the template's; each button hands one action of the model on.</summary>
public class ModalHCShopExcessPurchaseLimitUIView : ModelBasedUIView<ModalHCShopExcessPurchaseLimit>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopExcessPurchaseLimitUIView original { get; set; }

    public static Handler<ModalHCShopExcessPurchaseLimitUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnClickClose() => Answer(viewModel.actClose);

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
