using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// A continue in the battle in play, paid with one continue item or with gems, up to the level's continue limit.
/// </summary>
static class QuestContinue
{
    const int ItemType = 1;
    const int GemType = 2;
    const string ContinueKind = "CONTINUE";

    public static object Handle(RequestContext context)
    {
        var request = context.Read<QuestContinueRequestPayload>();
        var player = context.Player();
        var tables = new QuestTables(context.Catalogue, context.Now);
        var play = player.currentPlay;
        if (play == null || play.questId != request.master_quest_id || play.level != request.level)
            throw ApiFailure.Impossible("That quest is not in play.");
        // A level allows as many continues as its row says; none without a row or with a limit of 0.
        var limit = tables.Level(play.questId, play.level)?.Int("max_continue_count") ?? 0;
        if (play.continues >= limit)
            throw ApiFailure.Impossible("No continues are left.");
        var gem = new UseGemStruct();
        if (request.type == ItemType)
        {
            if (tables.Item(request.master_item_id)?.Text("category") != ContinueKind)
                throw ApiFailure.Malformed("Not a continue item.");
            Items.Spend(player, request.master_item_id, 1);
        }
        else if (request.type == GemType)
        {
            var cost = tables.GemCost(ContinueKind);
            if (cost <= 0)
                throw ApiFailure.Impossible("A continue has no gem price.");
            if (!context.Gems.TrySpend(player.profile.id, cost, "コンティニュー"))
                throw new ApiFailure(FailureCode.NotEnough, "Too few gems for a continue.");
            gem = new UseGemStruct { use = true, total_amount = (uint)cost };
        }
        else
            throw ApiFailure.Malformed("Not a way to pay for a continue.");
        play.continues++;
        context.Save(player);
        return new QuestContinueSuccessResponsePayload { data = new QuestContinueDataStruct { gem = gem } };
    }
}
