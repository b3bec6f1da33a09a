namespace Nemor.ViewModel;

/// <summary>The view model of one character.</summary>
public partial class Character : ViewModel
{
    public enum Gender
    {
        MALE = 0,
        FEMALE = 1,
    }

    public string assetString;
    public int rarity;
    public int level;
    public int currentExp;
    public int nextExp;
}
