using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Developer;

/// <summary>
/// The developer routes: open every quest level for the caller, and grant the caller any weapon, gear, item,
/// character or dress, one row or every row of its kind. They grant anything, so the table has them only on a server
/// started in developer mode; elsewhere they are unknown routes. Amounts and levels stay within what the developer
/// page can sensibly ask for, so a mistyped number cannot fill the save with millions of records.
/// </summary>
static class DebugRoutes
{
    /// <summary>The most units of one row that one grant gives.</summary>
    public const int MaxAmount = 999;

    /// <summary>The highest level a granted weapon or gear can be given.</summary>
    public const int MaxLevel = 999;

    const string Reason = "開発者による付与";

    // The kinds the developer page offers: the wire value, the type name the grant path knows, and the table of rows.
    static readonly Dictionary<uint, (string type, string table)> Kinds = new()
    {
        [(uint)Nemor.RewardType.ITEM] = ("ITEM", "Item"),
        [(uint)Nemor.RewardType.VEK] = ("VEK", "VEK"),
        [(uint)Nemor.RewardType.GEAR] = ("GEAR", "Gear"),
        [(uint)Nemor.RewardType.CHARACTER] = ("CHARACTER", "Character"),
        [(uint)Nemor.RewardType.CHARACTER_VARIATION] = ("CHARACTER_VARIATION", "CharacterVariation"),
    };

    public static void Add(RouteTable table) =>
        table.Post(ApiRoutes.DebugQuestRelease, ReleaseQuests).Post(ApiRoutes.DebugReward, Reward);

    static object ReleaseQuests(RequestContext context)
    {
        var player = context.Player();
        player.questsReleased = true;
        context.Save(player);
        return new SuccessResponsePayload();
    }

    static object Reward(RequestContext context)
    {
        var request = context.Read<DebugRewardRequestPayload>();
        if (!Kinds.TryGetValue(request.reward_type, out var kind))
            throw ApiFailure.Malformed($"Reward type {request.reward_type} is not one the developer page grants.");
        var amount = RequestRules.Amount((int)Math.Min(request.amount, int.MaxValue), 0, MaxAmount, "the grant");
        var level = RequestRules.Amount((int)Math.Min(request.level, int.MaxValue), 0, MaxLevel, "the level");
        var rows = context.Catalogue.Rows(kind.table).ToList();
        List<uint> ids;
        if (request.master_id == 0)
            ids = [.. rows.Select(row => row.UInt("id"))];
        else if (rows.Any(row => row.UInt("id") == request.master_id))
            ids = [request.master_id];
        else
            throw ApiFailure.Malformed($"There is no {kind.type} {request.master_id}.");
        var player = context.Player();
        var rewards = context.RewardsFor(player);
        foreach (var id in ids)
            rewards.Grant(kind.type, id, Math.Max(level, 1), amount, Reason);
        context.Save(player);
        return new SuccessResponsePayload();
    }
}
