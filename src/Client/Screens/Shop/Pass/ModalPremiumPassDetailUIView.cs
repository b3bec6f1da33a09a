using System.Globalization;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The premium pass's details: the product's name wherever the template shows it, and the description, whose own
/// text takes the gems at purchase, the days and free gems of the daily bonus, and the sums as {0} to {5}.
/// </summary>
public class ModalPremiumPassDetailUIView : ModelBasedUIView<ModalPremiumPassDetail>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalPremiumPassDetailUIView original { get; set; }

    public XIUIText textHeaderTitle;
    public Text textPremiumPassInfo;
    public XIUIText textProductName1;
    public XIUIText textProductName2;
    public XIUIText textProductName3;
    public XIUIText textProductName4;
    public XIUIText textProductName5;

    private string infoTemplate;

    public static Handler<ModalPremiumPassDetailUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        // The template is kept apart from the text, so that a second fill formats it and not the first fill's text.
        infoTemplate ??= textPremiumPassInfo.text;
        var model = viewModel;
        textPremiumPassInfo.text = string.Format(
            CultureInfo.InvariantCulture,
            infoTemplate,
            model.purchasedChargeGemNumber,
            model.purchasedFreeGemNumber,
            model.bonusDay,
            model.bonusFreeGemNumber,
            model.totalGemNumber,
            model.maxFreeGemNumber
        );
        // A template shows the name in as many of these places as its layout has.
        SetName(textHeaderTitle);
        SetName(textProductName1);
        SetName(textProductName2);
        SetName(textProductName3);
        SetName(textProductName4);
        SetName(textProductName5);
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actReturn();
    }

    protected override void RefreshView() { }

    private void SetName(XIUIText text)
    {
        if (text)
            text.Text = viewModel.productName;
    }
}
