using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The home's own controls over its stage: the player's name and rank, the news, mission, gift and shop buttons and the
/// unread badge.
/// </summary>
public class HomeMenuUIView : ModelBasedUIView<HomeMenu>
{
    public Text textPlayerName;
    public Text textRank;
    public Text textCrenn;
    public Text textGem;
    public Text textUnread;
    public SceneObject badgeUnread;

    public override void Initialize()
    {
        SetPlayerData();
        SetContaintsDisabled();
    }

    /// <summary>Takes the player's name, rank, purses and badges from the store again and shows them.</summary>
    public void UpdatePlayerInfo()
    {
        viewModel.UpdatePlayerInfo();
        SetPlayerData();
    }

    /// <summary>Shows the player's name, rank, purses and unread count as the view model holds them.</summary>
    public void SetPlayerData()
    {
        if (textPlayerName)
            textPlayerName.text = viewModel.textPlayerName ?? "";
        if (textRank)
            textRank.text = "Rank " + viewModel.numRank.ToString(CultureInfo.InvariantCulture);
        if (textCrenn)
            textCrenn.text = viewModel.numCrenn.ToString("N0", CultureInfo.InvariantCulture);
        if (textGem)
            textGem.text = viewModel.numGem.ToString("N0", CultureInfo.InvariantCulture);
        if (badgeUnread)
            badgeUnread.SetActive(viewModel.numUnreadAnnouncement > 0);
        if (textUnread)
            textUnread.text = viewModel.numUnreadAnnouncement.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickShop() => Invoke(viewModel.actShop);

    public void OnClickGem() => Invoke(viewModel.actGem);

    public void OnClickMission() => Invoke(viewModel.actMission);

    public void OnClickGift() => Invoke(viewModel.actGift);

    public void OnClickNews() => Invoke(viewModel.actNews);

    protected override void RefreshView() => SetPlayerData();

    private void Invoke(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
