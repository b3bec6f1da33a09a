namespace Nemor.ViewModel;

/// <summary>The overlay of a won costume.</summary>
public class BattleOverlayDressGet : ViewModel
{
    public string characterAssetString;
    public string characterName;
    public string dressName;
    public Action actTouchScreen;
}
