using Server.Api;
using Server.Missions;
using Server.Players;

namespace Server.Players;

/// <summary>
/// Widening the weapon or gear box by whole units, paid with expansion items or gems (free ones first). A box never
/// passes the player parameters' ceiling. The game's modal offers whole units up to the room left and, at the
/// ceiling, the rest of the room at the price of the whole units below it (one unit when the room is smaller than a
/// unit): so units that leave less room than a unit fill the box, and more units than the modal offers, or any for a
/// box already at its ceiling, are refused unpaid. No units (the modal's count when a unit costs no gems) buy nothing.
/// </summary>
static class ExpandRoutes
{
    const string VekBoxItem = "VEK_BOX_EXPAND";
    const string GearBoxItem = "GEAR_BOX_EXPAND";
    const string VekGemCost = "EXPAND_VEK";
    const string GearGemCost = "EXPAND_GEAR";

    public static void Add(RouteTable table) => table.Post(ApiRoutes.PlayerExpand, Expand);

    static object Expand(RequestContext context)
    {
        var request = context.Read<PlayerExpandRequestPayload>();
        var player = context.Player();
        var item = context.Catalogue.Rows("Item").FirstOrDefault(row => row.UInt("id") == request.master_item_id);
        var category = item?.Text("category");
        if (category != VekBoxItem && category != GearBoxItem)
            throw ApiFailure.Malformed("Not an expansion item.");
        var vek = category == VekBoxItem;
        var unit = item!.Int("value");
        if (unit <= 0)
            throw ApiFailure.Impossible("This expansion item widens nothing.");
        if (request.amount < 0)
            throw ApiFailure.Malformed("A negative number of units.");
        var limits = new PlayerLimits(context.Catalogue);
        var size = vek ? player.profile.max_vek : player.profile.max_gear;
        var ceiling = vek ? limits.MaxVek : limits.MaxGear;
        var room = (long)ceiling - size;
        if (room <= 0)
            throw ApiFailure.Impossible("The box is already as large as it can be.");
        if (request.amount > Math.Max(1, room / unit))
            throw ApiFailure.Malformed("More units than the box has room for.");
        if (request.amount == 0)
            return Answer(context, player, request, HeldStack(player, request.master_item_id));
        if (request.use_gem)
            PayGems(context, player, vek ? VekGemCost : GearGemCost, request.amount);
        else
            Items.Spend(player, request.master_item_id, request.amount);
        var added = (long)request.amount * unit;
        var grown = room - added < unit ? ceiling : (int)(size + added);
        if (vek)
            player.profile.max_vek = grown;
        else
            player.profile.max_gear = grown;
        // The spent stack goes back as it is left, 0 included, so that the game drops it; the server keeps none empty.
        var held = HeldStack(player, request.master_item_id);
        player.items.RemoveAll(candidate => candidate.amount <= 0);
        return Answer(context, player, request, held);
    }

    static ItemStruct? HeldStack(PlayerState player, uint masterItemId) =>
        player.items.FirstOrDefault(candidate => candidate.master_item_id == masterItemId);

    static PlayerExpandSuccessResponsePayload Answer(
        RequestContext context,
        PlayerState player,
        PlayerExpandRequestPayload request,
        ItemStruct? held
    )
    {
        var missions = MissionCompletions.Newly(context.Catalogue, player, context.Now);
        context.Save(player);
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new PlayerExpandSuccessResponsePayload
        {
            data = new PlayerExpandDataStruct
            {
                player = player.profile,
                item = held,
                gem = paid + free,
                use_gem = request.use_gem,
                complete_master_mission_ids = missions,
            },
        };
    }

    static void PayGems(RequestContext context, PlayerState player, string kind, int units)
    {
        // The first row of the type counts whatever its period, as the client reads the price it shows.
        var price = context.Catalogue.Rows("GemCost").FirstOrDefault(row => row.Text("type") == kind)?.Int("amount")
            ?? 0;
        if (price <= 0)
            throw ApiFailure.Impossible("An expansion has no gem price.");
        var total = (long)price * units;
        if (total > int.MaxValue || !context.Gems.TrySpend(player.profile.id, (int)total, "所持枠拡張"))
            throw new ApiFailure(FailureCode.NotEnough, "Too few gems for the expansion.");
    }
}
