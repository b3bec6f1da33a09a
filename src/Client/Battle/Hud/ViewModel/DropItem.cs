namespace Nemor.ViewModel;

/// <summary>One dropped reward; the view model that matches its kind is the one filled.</summary>
public class DropItem : ViewModel
{
    public enum ItemType
    {
        VEK = 0,
        Gear = 1,
        Item = 2,
        Character = 3,
    }

    public uint id;
    public ItemType itemType = ItemType.Item;
    public string rarityTypeName;
    public VEK vek = new();
    public Gear gear = new();
    public Item item = new();
}
