namespace Nemor.ViewModel;

/// <summary>The confirmation before paying gems or another currency to use an item.</summary>
public class ModalUseItemConfirm : ViewModel
{
    public enum ConsumedType
    {
        ChargeGem = 0,
        AllGems = 1,
        Other = 2,
    }

    public enum ItemType
    {
        Normal = 0,
        Duplicator = 1,
    }

    // The model keeps its own order; the sortie state sets the item kind before the currency.
    public ConsumedType consumedType;
    public ItemType itemType;
    public int consumedAmount;
    public int possessionChargeGemAmount;
    public int possessionFreeGemAmount;
    public int possessionOtherAmount;
    public string assetStringGemIcon;
    public string assetStringOtherIcon;
    public string ticketName;
    public string confirmMessage;
    public bool isEnoughPossesionGem;
    public Action actReturn;
    public Action actOk;
    public Action actGemHistory;
    public Action actLaw;
}
