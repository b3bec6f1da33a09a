namespace Nemor.ViewModel;

/// <summary>An emblem for display: its image and name.</summary>
public partial class Emblem : ViewModel
{
    public string assetString;
    public string name;
}
