using Nemor.ViewModel;

/// <summary>The shop's product list over its backdrop: the balance, the three tabs and the legal links.</summary>
public class ModalHCShopUIView : ModelBasedUIView<ModalHCShop>
{
    /// <summary>The loaded template; set by the game's warm-up, cleared when the game machine exits.</summary>
    public static ModalHCShopUIView original { get; set; }

    public static Handler<ModalHCShopUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public override void Initialize() => SetContaintsTouchEnable(false);

    /// <summary>Redraws the open list after its model was rebuilt; the tab and the opening state stay.</summary>
    public void UpdateView() => SetDirty();

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickGemHistory() => Answer(viewModel.actGemHistory);

    public void OnClickInfomation() => Answer(viewModel.actInfomation);

    public void OnClickExchangeLaw() => Answer(viewModel.actExchangeLaw);

    public void OnClickSettlementLaw() => Answer(viewModel.actSettlementLaw);

    protected override void RefreshView() { }

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
