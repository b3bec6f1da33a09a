using System.Globalization;
using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Shop;

/// <summary>
/// The token market: what the player bought of each shop row, and buying one. A row sells while it is open and
/// below its total and daily limits (the day turning at midnight, Japan time); it costs tips or a held item, and
/// gives its reward set, weapons and gear beyond the box waiting in the gift box.
/// </summary>
static class MarketRoutes
{
    public const uint LimitReachedMessage = 1800;
    public const uint DailyLimitReachedMessage = 1801;
    public const uint ClosedMessage = 1802;
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    const string Reason = "交換所";
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static void Add(RouteTable table) => table.Get(ApiRoutes.Shop, Shops).Post(ApiRoutes.ShopBuy, Buy);

    static object Shops(RequestContext context)
    {
        var player = context.Player();
        return new ShopGetSuccessResponsePayload
        {
            data = new ShopGetDataStruct { shops = [.. player.shops.Select(shop => Seen(shop, context.Now))] },
        };
    }

    // The daily count as it stands today: a purchase on an earlier day counts no more.
    static ShopStruct Seen(ShopStruct shop, DateTimeOffset now) =>
        new()
        {
            player_id = shop.player_id,
            master_shop_item_id = shop.master_shop_item_id,
            count = shop.count,
            daily_count = Day(shop.last_buy_date) == Day(now) ? shop.daily_count : 0,
            last_buy_date = shop.last_buy_date,
        };

    static string Day(DateTimeOffset moment) =>
        moment.ToOffset(JapanOffset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static string? Day(string? date) =>
        DateTimeOffset.TryParseExact(
            date,
            DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var moment
        )
            ? Day(moment)
            : null;

    static object Buy(RequestContext context)
    {
        var id = context.Read<ShopBuyPostRequestPayload>().master_shop_item_id;
        var player = context.Player();
        var row = context.Catalogue.Rows("ShopItem").FirstOrDefault(row => row.UInt("id") == id)
            ?? throw ApiFailure.Malformed("No such shop item.");
        if (!Periods.IsOpen(row, context.Now))
            throw ApiFailure.Warning(ClosedMessage, "The shop item is not on sale now.");
        var held = player.shops.FirstOrDefault(shop => shop.master_shop_item_id == id);
        var today = held == null ? new ShopStruct() : Seen(held, context.Now);
        // The day's limit counts only for an offer without a total limit, as the market shows it.
        var limit = row.UInt("limit_count");
        if (limit > 0 && today.count >= limit)
            throw ApiFailure.Warning(LimitReachedMessage, "The shop item's limit is reached.");
        if (limit == 0 && row.UInt("daily_limit_count") is var daily and > 0 && today.daily_count >= daily)
            throw ApiFailure.Warning(DailyLimitReachedMessage, "The shop item's daily limit is reached.");

        var before = player.items.ToDictionary(item => item.id, item => item.amount);
        Pay(player, row);
        var rewards = context.RewardsFor(player, Overflow.ToGiftBox);
        foreach (
            var reward in context
                .Catalogue.Rows("ShopItemReward")
                .Where(reward => reward.UInt("id") == row.UInt("master_shop_item_reward_id"))
                .Where(reward => Periods.IsOpen(reward, context.Now))
        )
            rewards.Grant(reward, Reason);

        if (held == null)
        {
            held = new ShopStruct { player_id = player.profile.id, master_shop_item_id = id };
            player.shops.Add(held);
        }
        held.count = today.count + 1;
        held.daily_count = today.daily_count + 1;
        held.last_buy_date = context.Now.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);
        var changed = player.items.Where(item => !before.TryGetValue(item.id, out var was) || was != item.amount);
        context.Save(player);
        return new ShopBuyPostSuccessResponsePayload
        {
            data = new ShopBuyPostDataStruct
            {
                player = player.profile,
                shops = [Seen(held, context.Now)],
                items = [.. changed],
            },
        };
    }

    // Tips or the row's currency item, as many as the price; too few refuses the purchase. A row without a
    // currency can be bought only for nothing.
    static void Pay(PlayerState player, Row row)
    {
        var price = row.UInt("price");
        if (price == 0)
            return;
        switch (row.Text("currency_type"))
        {
            case "TIP":
                if (player.profile.tip < price)
                    throw new ApiFailure(FailureCode.NotEnough, "Too few tips.");
                player.profile.tip -= (int)price;
                break;
            case "ITEM":
                if (price > int.MaxValue)
                    throw new ApiFailure(FailureCode.NotEnough, "Too few items.");
                Items.Spend(player, row.UInt("currency_value"), (int)price);
                break;
            default:
                throw ApiFailure.Impossible("The shop item has no currency.");
        }
    }
}
