using Nemor.ViewModel;

/// <summary>Fills the home menu's model from the store.</summary>
public static class HomeMenuExtension
{
    public static void UpdatePlayerInfo(this HomeMenu model)
    {
        var data = GameData.instance;
        model.textPlayerName = data?.player?.name ?? "";
        model.numRank = data?.player?.rank ?? 0;
        model.numCrenn = data?.player?.crenn ?? 0;
        model.numGem = data?.balance is null ? 0 : data.balance.charge + data.balance.free;
        model.numUnreadAnnouncement = data?.unreadAnnouncementNum ?? 0;
    }
}
