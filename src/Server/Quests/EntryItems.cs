using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// Items a quest's sortie conditions ask for: the start checks they are held, a clear spends them, as the client
/// spends them in its own store when it keeps the clear.
/// </summary>
static class EntryItems
{
    const string ItemCondition = "ITEM";

    public static void Check(PlayerState player, QuestTables tables, uint questId)
    {
        foreach (var (masterItemId, amount) in Needed(tables, questId))
            if (Held(player, masterItemId) < amount)
                throw new ApiFailure(FailureCode.NotEnough, "Too few items for the quest's entry.");
    }

    public static void Spend(PlayerState player, QuestTables tables, uint questId)
    {
        foreach (var (masterItemId, amount) in Needed(tables, questId))
        {
            var item = player.items.FirstOrDefault(held => held.master_item_id == masterItemId);
            if (item != null)
                item.amount = Math.Max(item.amount - amount, 0);
        }
    }

    static IEnumerable<(uint masterItemId, int amount)> Needed(QuestTables tables, uint questId) =>
        tables
            .Conditions(questId)
            .Where(row => row.Text("type") == ItemCondition)
            .Select(row => (row.UInt("value"), row.Int("amount")));

    static int Held(PlayerState player, uint masterItemId) =>
        player.items.Where(item => item.master_item_id == masterItemId).Sum(item => item.amount);
}
