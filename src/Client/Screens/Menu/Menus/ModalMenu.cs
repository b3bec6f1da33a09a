namespace Nemor.ViewModel;

/// <summary>The main menu's entries, one action each; the menu layer binds them and clears them while it waits.</summary>
public class ModalMenu : ViewModel
{
    public System.Action actnews;
    public System.Action actGiftBox;
    public System.Action actMission;
    public System.Action actGemShop;
    public System.Action actExchange;
    public System.Action actFriend;
    public System.Action actBelonging;
    public System.Action actProfile;
    public System.Action actDictionary;
    public System.Action actConfig;
    public System.Action actnOther;
    public System.Action actReturn;

    /// <summary>Unbinds every entry.</summary>
    public void ClearActions()
    {
        actnews = actGiftBox = actMission = actGemShop = actExchange = actFriend = null;
        actBelonging = actProfile = actDictionary = actConfig = actnOther = actReturn = null;
    }
}
