using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One premium pass of the shop list: its banner, price, end time, and buy and detail buttons.</summary>
public class ModalHCShopPremiumPass : Behaviour
{
    private const int PeriodOnSale = 0;
    private const int PeriodHeld = 1;
    private const string BuyEnabled = "enabled";
    private const string BuyDisabled = "disabled";

    public RectTransform rectTransform;
    public LoadImage bannerImage;
    public XIUIGlyphText textPrice;
    public SceneObject closeAt;
    public XIUIText textCloseAt;
    public XIUIFrame periodLabelFrame;
    public ZUIScripts.ButtonExtends buyButton;
    public XIUIFrame buyButtonFrame;
    public ModalHCShop.PremiumPass ViewModel;

    // A template binds the buy and detail buttons to this entry only; the premium list hands their presses on.
    public System.Action<ModalHCShopPremiumPass> onBuy;
    public System.Action<ModalHCShopPremiumPass> onInfo;

    public RectTransform GetRectT() => rectTransform;

    /// <summary>On sale, or held and extendable, it can be bought; held and not extendable, it cannot.</summary>
    public void SetData(ModalHCShop.PremiumPass data)
    {
        ViewModel = data;
        if (!data.isPurchased || data.isAvailableExtenstion)
        {
            periodLabelFrame.Num = PeriodOnSale;
            textPrice.Text = data.price;
            buyButton.IsEnabled = true;
            buyButtonFrame.Label = BuyEnabled;
        }
        else
        {
            // The price stays as it was: a held pass shows its period label instead.
            periodLabelFrame.Num = PeriodHeld;
            buyButton.IsEnabled = false;
            buyButtonFrame.Label = BuyDisabled;
        }
        var hasEnd = !string.IsNullOrEmpty(data.closeAt);
        closeAt.SetActive(hasEnd);
        if (hasEnd)
            textCloseAt.Text = data.closeAt;
        IconMarks.SetPicture(bannerImage, data.assetString);
    }

    public void Refresh() => SetData(ViewModel);

    public void Rebuild() { }

    public void OnClickBuy() => onBuy(this);

    public void OnClickInfo() => onInfo(this);
}
