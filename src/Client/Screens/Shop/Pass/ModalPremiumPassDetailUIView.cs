using Engine.UI;
using Nemor.ViewModel;

/// <summary>The premium pass's details: the gems at purchase, the free gems each day and what the pass gives at most.</summary>
public class ModalPremiumPassDetailUIView : ModelBasedUIView<ModalPremiumPassDetail>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalPremiumPassDetailUIView original { get; set; }

    public Text textProductName;
    public Text textPurchasedChargeGem;
    public Text textPurchasedFreeGem;
    public Text textBonusDay;
    public Text textBonusFreeGem;
    public Text textTotalGem;
    public Text textMaxFreeGem;

    public static Handler<ModalPremiumPassDetailUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        RefreshView();
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actReturn();
    }

    protected override void RefreshView()
    {
        textProductName.text = viewModel.productName ?? "";
        textPurchasedChargeGem.text = viewModel.purchasedChargeGemNumber ?? "";
        textPurchasedFreeGem.text = viewModel.purchasedFreeGemNumber ?? "";
        textBonusDay.text = viewModel.bonusDay ?? "";
        textBonusFreeGem.text = viewModel.bonusFreeGemNumber ?? "";
        textTotalGem.text = viewModel.totalGemNumber ?? "";
        textMaxFreeGem.text = viewModel.maxFreeGemNumber ?? "";
    }
}
