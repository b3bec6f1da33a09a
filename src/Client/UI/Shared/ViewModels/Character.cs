namespace Nemor.ViewModel;

/// <summary>A character for display: its image, rarity, level and experience.</summary>
public class Character : ViewModel
{
    public string assetString;
    public int rarity;
    public int level;
    public int currentExp;
    public int nextExp;
}
