namespace Nemor.ViewModel;

/// <summary>What the home menu shows (the player's name, rank, Crenn and gems, the unread announcements) and the actions of its
/// buttons; an unbound action leaves its button inert.</summary>
public class HomeMenu : ViewModel
{
    /// <summary>How the shop button looks: plain, with the limited-offer mark or with the sale mark.</summary>
    public enum ShopButtonType
    {
        Normal = 0,
        Limited = 1,
        Sale = 2,
    }

    public string textPlayerName = "";
    public int numRank;
    public int numCrenn;
    public int numGem;
    public int numUnreadAnnouncement;
    public System.Action actShop;
    public System.Action actGem;
    public System.Action actMission;
    public System.Action actGift;
    public System.Action actNews;
}
