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
    static readonly string[] Kinds = ["BOOST_EXP", "BOOST_CRENN", "BOOST_DROP"];

    const int MaxSteps = 3;

    public static UseGemStruct Charge(
        RequestContext context,
        PlayerState player,
        QuestTables tables,
        BoostStruct[] boosts,
        QuestPlay play,
        out int dropRatio
    )
    {
        var gems = 0;
        var steps = Kinds.ToDictionary(kind => kind, _ => 0);
        foreach (var boost in boosts)
        {
            var kind = tables.Item(boost.master_item_id)?.Text("category");
            if (kind == null || !steps.ContainsKey(kind) || boost.amount <= 0)
                throw ApiFailure.Malformed("Not a boost.");
            if (boost.type == GemType)
                gems += GemCost(tables, kind) * boost.amount;
            else if (boost.type != ItemType)
                throw ApiFailure.Malformed("Not a way to pay for a boost.");
            steps[kind] += boost.amount;
        }
        // A boost goes up to x4: three steps of one kind, whether paid with items or gems. Checked before anything
        // is spent, so a refused start leaves the items as they were.
        if (steps.Values.Any(count => count > MaxSteps))
            throw ApiFailure.Malformed("A boost beyond its highest step.");
        foreach (var boost in boosts.Where(boost => boost.type == ItemType))
            Items.Spend(player, boost.master_item_id, boost.amount);
        if (gems > 0 && !context.Gems.TrySpend(player.profile.id, gems, "quest boost"))
            throw new ApiFailure(FailureCode.NotEnough, "Too few gems for the boosts.");
        play.expRatio = 1 + steps["BOOST_EXP"];
        play.crennRatio = 1 + steps["BOOST_CRENN"];
        dropRatio = 1 + steps["BOOST_DROP"];
        return new UseGemStruct { use = gems > 0, total_amount = (uint)gems };
    }

    static int GemCost(QuestTables tables, string kind)
    {
        var cost = tables.GemCost(kind);
        return cost > 0 ? cost : throw ApiFailure.Impossible($"{kind} has no gem price.");
    }
}
