using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One premium pass of the shop list: its price, end time, and buy and detail buttons.</summary>
public class ModalHCShopPremiumPass : Behaviour
{
    private const int PeriodOnSale = 0;
    private const int PeriodHeld = 1;

    public Text textPrice;
    public SceneObject closeAt;
    public Text textCloseAt;
    public XIUIFrame periodLabelFrame;
    public Button buyButton;
    public ModalHCShop.PremiumPass ViewModel;

    public System.Action<ModalHCShopPremiumPass> onBuy;
    public System.Action<ModalHCShopPremiumPass> onInfo;

    /// <summary>On sale, or held and extendable, it can be bought; held and not extendable, it cannot.</summary>
    public void SetData(ModalHCShop.PremiumPass data)
    {
        ViewModel = data;
        var buyable = !data.isPurchased || data.isAvailableExtenstion;
        periodLabelFrame.Num = buyable ? PeriodOnSale : PeriodHeld;
        buyButton.interactable = buyable;
        if (buyable)
            textPrice.text = data.price ?? "";
        var hasEnd = !string.IsNullOrEmpty(data.closeAt);
        closeAt.SetActive(hasEnd);
        if (hasEnd)
            textCloseAt.text = data.closeAt;
    }

    public void Refresh() => SetData(ViewModel);

    public void OnClickBuy() => onBuy?.Invoke(this);

    public void OnClickInfo() => onInfo?.Invoke(this);
}
