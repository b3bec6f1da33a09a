namespace Nemor.ViewModel;

/// <summary>The loading view's tip and its caption.</summary>
public class LoadTips : ViewModel
{
    public const string DefaultLoadTypeName = "Now Loading...";

    public string title = "";
    public string assetString = "";
    public string description = "";
    public string loadTypeName = DefaultLoadTypeName;
    public float progressStartValue;
}
