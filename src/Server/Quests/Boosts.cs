using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// Charges the boosts bought for a quest: with boost items, or with gems at the gem cost of the boost's kind for each
/// step. Each boost's ratio is 1 plus the steps bought of its kind.
/// </summary>
static class Boosts
{
    const int ItemType = 1;
    const int GemType = 2;

    // The quest screen offers each boost from x1 to x4, so at most three steps of one kind.
    const int MaxSteps = 3;
    static readonly string[] Kinds = ["BOOST_EXP", "BOOST_CRENN", "BOOST_DROP"];

    public static UseGemStruct Charge(
        RequestContext context,
        PlayerState player,
        QuestTables tables,
        BoostStruct[] boosts,
        QuestPlay play,
        out int dropRatio
    )
    {
        long gems = 0;
        var steps = Kinds.ToDictionary(kind => kind, _ => 0);
        foreach (var boost in boosts)
        {
            var kind = tables.Item(boost.master_item_id)?.Text("category");
            if (kind == null || !steps.ContainsKey(kind))
                throw ApiFailure.Malformed("Not a boost.");
            RequestRules.Amount(boost.amount, 1, MaxSteps - steps[kind], "boost steps of " + kind);
            if (boost.type == ItemType)
                Items.Spend(player, boost.master_item_id, boost.amount);
            else if (boost.type == GemType)
                gems += RequestRules.Product(GemCost(tables, kind), boost.amount, "boost's gem cost");
            else
                throw ApiFailure.Malformed("Not a way to pay for a boost.");
            steps[kind] += boost.amount;
        }
        var total = RequestRules.Product(1, gems, "boosts' gem cost");
        if (total > 0 && !context.Gems.TrySpend(player.profile.id, total, "出撃ブースト"))
            throw new ApiFailure(FailureCode.NotEnough, "Too few gems for the boosts.");
        play.expRatio = 1 + steps["BOOST_EXP"];
        play.crennRatio = 1 + steps["BOOST_CRENN"];
        dropRatio = 1 + steps["BOOST_DROP"];
        return new UseGemStruct { use = total > 0, total_amount = (uint)total };
    }

    static int GemCost(QuestTables tables, string kind)
    {
        var cost = tables.GemCost(kind);
        return cost > 0 ? cost : throw ApiFailure.Impossible($"{kind} has no gem price.");
    }
}
