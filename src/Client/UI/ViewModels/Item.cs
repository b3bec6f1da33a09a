namespace Nemor.ViewModel;

/// <summary>One item for display: an owned item, or a reward shown as an item (a dress, a title, a currency).</summary>
public partial class Item : ViewModel
{
    public uint id;
    public uint masterId;
    public int number;
    public string name;
    public string description;
    public int rarity;
    public bool isUseNum;
    public bool isSelected;
    public bool isNew;
    public string assetString;
    public int numSell;
}
