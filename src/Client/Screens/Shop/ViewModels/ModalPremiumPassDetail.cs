namespace Nemor.ViewModel;

/// <summary>What one premium pass gives, each number as text: at purchase, per day, and in total.</summary>
public class ModalPremiumPassDetail : ViewModel
{
    public string productName;
    public string purchasedChargeGemNumber;
    public string purchasedFreeGemNumber;
    public string bonusDay;
    public string bonusFreeGemNumber;
    public string totalGemNumber;
    public string maxFreeGemNumber;
    public System.Action actReturn;
}
