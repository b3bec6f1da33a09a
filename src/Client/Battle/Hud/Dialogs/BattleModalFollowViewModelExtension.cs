using System.Collections.Generic;
using Nemor;
using BattleModalFollow = Nemor.ViewModel.BattleModalFollow;
using Supporter = Nemor.ViewModel.Supporter;

/// <summary>Fills the follow offer from the store: the follow count and cap, and each supporter by player id.</summary>
public static class BattleModalFollowViewModelExtension
{
    public static void Update(this BattleModalFollow model, List<ulong> supporterIds)
    {
        UpdateCounts(model);
        model.supporterList.Clear();
        foreach (var id in supporterIds ?? [])
        {
            var supporter = new Supporter();
            Fill(supporter, id);
            model.supporterList.Add(supporter);
        }
    }

    public static void Update(this BattleModalFollow model)
    {
        UpdateCounts(model);
        foreach (var supporter in model.supporterList)
            Fill(supporter, supporter.PlayerId);
    }

    private static void UpdateCounts(BattleModalFollow model)
    {
        var store = GameData.instance;
        if (store is null)
            return;
        model.followAmount = store.followCount;
        model.followCapAmount = (int)GameDataUtils.GetPlayerFollowCapacity();
    }

    // Friend status 1: the player follows; 2: the supporter follows the player; 3: both.
    private static void Fill(Supporter supporter, ulong playerId)
    {
        var store = GameData.instance;
        if (store is null || !store.supporterPlayers.TryGetValue(playerId, out var player))
            return;
        supporter.PlayerId = player.id;
        supporter.Name = player.name ?? "";
        supporter.Rank = player.rank;
        supporter.Comment = UIUtils.ConvertNewLineCode(player.comment ?? "");
        supporter.isFollow = player.friend_status is 1 or 3;
        supporter.isFollower = player.friend_status is 2 or 3;
        if (store.supporterCharacters.TryGetValue(playerId, out var characters) && characters.Count > 0)
            supporter.Character.InitializeWithoutEquip(characters[0]);
    }
}
