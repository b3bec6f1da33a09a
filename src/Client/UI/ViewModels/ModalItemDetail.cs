namespace Nemor.ViewModel;

/// <summary>The detail of one owned item, with an optional use button.</summary>
public class ModalItemDetail : ViewModel
{
    public bool hasUseButton;
    public Item item;
    public string amount;
    public Action actReturn;
    public Action actUseItem;
}
