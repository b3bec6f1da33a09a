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
        foreach (var id in supporterIds)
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
        model.followAmount = store.followCount;
        model.followCapAmount = (int)GameDataUtils.GetPlayerFollowCapacity();
    }

    // The store's supporter record as every supporter list shows it: title, emblem, rank, comment and follow marks.
    private static void Fill(Supporter supporter, ulong playerId)
    {
        if (GameData.instance is not null)
            supporter.Update(playerId);
    }
}
