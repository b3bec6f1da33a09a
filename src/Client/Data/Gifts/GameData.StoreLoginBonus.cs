/*
 * Rebuilds the login bonus map from the server's records, joining each one with four master tables
 * through LoginBonus.CreateInstance. The tables are fetched and checked first, then the map is
 * cleared, then it is filled. Failures come back as the returned exception, and null means
 * success.
 */
using Nemor;

public partial class GameData
{
    /// <summary>Refills the login bonuses in force; the home data carries no list when no bonus runs, which leaves none.</summary>
    public System.Exception StoreLoginBonus(LoginBonusStruct[] records)
    {
        var bonuses = MasterLoginBonusExtension.GetLoader().asset;
        if (bonuses == null)
            return Exception("MasterLoginBonusが読み込まれていません");
        var laps = MasterLoginBonusLapExtension.GetLoader().asset;
        if (laps == null)
            return Exception("MasterLoginBonusLapが読み込まれていません");
        var lapDetails = MasterAssetLoader<MasterLoginBonusLapDetail>
            .GetInstanceFromCache(MasterLoginBonusLapDetail.GetRootAsMasterLoginBonusLapDetail)
            .asset;
        if (lapDetails == null)
            return Exception("MasterLoginBonusLapDetailが読み込まれていません");
        var rewards = MasterLoginBonusRewardExtension.GetLoader().asset;
        if (rewards == null)
            return Exception("MasterLoginBonusRewardが読み込まれていません");

        // Cleared only after all four tables are known to be there, so a missing table leaves the
        // bonuses held before untouched.
        loginBonuses.Clear();
        if (records == null)
            return null;
        foreach (var server in records)
        {
            var bonus = LoginBonus.CreateInstance(bonuses, laps, lapDetails, rewards, server);
            // One failing record ends the refill; the bonuses stored before it stay in the map.
            if (bonus == null)
                return Exception("failed to create login bonus data.");
            loginBonuses[server.master_login_bonus_id] = bonus;
        }
        return null;
    }
}
