namespace Nemor.ViewModel;

/// <summary>The market's notice that a purchase went through.</summary>
public class ModalShopComplete : ViewModel
{
    public string itemName;
    public Action actOk;
    public Action actReturn;
}
