using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>What the home menu shows (the player's name, rank, Crenn and gems, the badges, the banners) and the actions
/// of its buttons; an unbound action leaves its button inert.</summary>
public class HomeMenu : ViewModel
{
    /// <summary>How the shop button looks: plain, with the limited-offer mark or with the sale mark.</summary>
    public enum ShopButtonType
    {
        Normal = 0,
        Limited = 1,
        Sale = 2,
    }

    /// <summary>One carousel page: its picture and where a tap on it leads.</summary>
    public class Banner
    {
        // Empty, not none: a cell loads the picture name as it stands.
        public string assetName = "";
        public uint value;
        public int bannerType;
    }

    // The texts start empty, not none: the view writes them to its labels and picture as they stand, also before the
    // store has filled them.
    public string emblemAssetString = "";
    public string textPlayerTitle = "";
    public int numRank;
    public float perExp;
    public string textPlayerName = "";
    public int numCrenn;
    public int numGem;
    public ShopButtonType shopButtonType;
    public int numMission;
    public int numGift;
    public int numInfo;
    public List<Banner> bannerList = [];
    public System.Action actGem;
    public System.Action actShop;
    public System.Action actMission;
    public System.Action actGift;
    public System.Action actInfo;
    public System.Action actStreamvane;
    public System.Action<int> actBanner;

    /// <summary>The developer area's entry; shown only on a developer start.</summary>
    // The developer tools are entered from the home top through its debug step, and this is that step's button.
    public System.Action actDebug;
}
