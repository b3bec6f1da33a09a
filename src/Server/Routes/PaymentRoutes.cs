/*
 * Serves the payment library's calls on the gem ledger in context.Gems. A client lists the
 * products, opens an order, which checks the monthly limit and hands out a purchase id, and then
 * sends the purchase, which records that id and credits the gems. Balance and History only read
 * the ledger. Answers are JSON objects wrapped in a PaymentAnswer, and BalanceOf gives the balance
 * the same shape after a purchase as in a plain query.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Server.Api;
using Server.Storage;

namespace Server.Routes;

/// <summary>
/// The payment service's routes beside the account: the gem balance of the one ledger, the store's products, a
/// purchase (which brings gems and costs nothing) and the gem history.
/// </summary>
static class PaymentRoutes
{
    public const int DuplicatePurchase = 17002;
    public const int UnknownProduct = 17001;
    public const int ExceededMaxAmount = 16002;

    // Nothing is charged, but a minor's monthly limit still counts: each paid gem is reckoned at this many yen.
    public const int ListYenPerPaidGem = 2;
    /// <summary>
    /// Caps one page of history: a request for 200 rows is served as 50, and the answer's limit
    /// field says 50.
    /// </summary>
    const int MaxHistoryPage = 50;

    public static void Add(RouteTable table) =>
        table
            .Get("payment/balance", Balance)
            .Get("payment/products", Products)
            .Post("payment/order", Order)
            .Post("payment/purchase", Purchase)
            .Get("payment/history/{}/{}", History);

    static object Balance(RequestContext context)
    {
        var player = context.Player();
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new PaymentAnswer(BalanceOf(paid, free));
    }

    static object Products(RequestContext context)
    {
        context.Player();
        var products = new JsonArray();
        // Gem amounts go out as text, but the price and the flags as numbers. The free and bonus
        // fields carry the same figure, so only one of them enters the total: gem_300 shows 300,
        // 20, 20 and 320.
        foreach (var product in StoreProducts.All)
            products.Add(
                new JsonObject
                {
                    ["product_id"] = product.Id,
                    ["name"] = product.Name,
                    ["description"] = StoreProducts.Description(product),
                    ["formatted_price"] = "¥0",
                    ["price"] = 0,
                    ["currency_code"] = "JPY",
                    ["charge_gem"] = Text(product.PaidGems),
                    ["free_gem"] = Text(product.BonusGems),
                    ["bonus_gem"] = Text(product.BonusGems),
                    ["total_gem"] = Text(product.PaidGems + product.BonusGems),
                    ["consumable"] = 1,
                    ["product_type"] = 0,
                }
            );
        return new PaymentAnswer(new JsonObject { ["welcome"] = 0, ["products"] = products });
    }

    // Opens an order. A minor's order needs a parent's consent, and one that would take the month's purchases over
    // the limit of the player's age group is refused.
    static object Order(RequestContext context)
    {
        var request = context.Read<OrderRequest>();
        var player = context.Player();
        var product = StoreProducts.Find(request.product_id)
            ?? throw new ApiFailure(UnknownProduct, "No such product.");
        var limit = AgeRoutes.LimitOf(player.ageGroup);
        // Only paid gems count towards the limit, bonus gems do not: 980 paid gems bought this
        // month are reckoned as 1960 yen.
        var spent = context.Gems.PaidPurchasedThisMonth(player.profile.id) * ListYenPerPaidGem;
        // A limit of zero means that the age group has none. Reaching the limit exactly is
        // allowed: if it were 5000 with 3040 spent, gem_980 adds 1960 and still passes, while
        // gem_2600 adds 5200 and is refused.
        if (limit > 0 && spent + product.PaidGems * ListYenPerPaidGem > limit)
            throw new ApiFailure(ExceededMaxAmount, "The order goes over the month's purchase limit.");
        // The purchase id is a fresh GUID of 32 hex digits without hyphens. It is the kind of id
        // that Purchase later records to tell a repeat from a new purchase.
        return new PaymentAnswer(
            new JsonObject
            {
                ["purchase_id"] = Guid.NewGuid().ToString("N"),
                ["product_id"] = product.Id,
                ["receipt"] = "",
                ["signature"] = "",
                ["need_caution"] = AgeRoutes.IsMinor(player.ageGroup),
            }
        );
    }

    static object Purchase(RequestContext context)
    {
        var request = context.Read<PurchaseRequest>();
        var player = context.Player();
        var product = StoreProducts.Find(request.product_id)
            ?? throw new ApiFailure(UnknownProduct, "No such product.");
        if (request.purchase_id.Length == 0)
            throw ApiFailure.Malformed("The purchase has no id.");
        // The id is recorded before any gems are added, so a purchase sent again fails here and
        // credits nothing. With the order reversed, the repeat would be credited before it was
        // noticed.
        if (!context.Purchases.TryRecord(player.profile.id, request.purchase_id, product.Id))
            throw new ApiFailure(DuplicatePurchase, "That purchase was already granted.");
        context.Gems.AddPaid(player.profile.id, product.PaidGems, product.Name + "の購入");
        // A product without a bonus, such as gem_060, makes no free entry, so the history gets no
        // line for zero gems.
        if (product.BonusGems > 0)
            context.Gems.AddFree(player.profile.id, product.BonusGems, product.Name + "のおまけ");
        // Read after both credits, so the answer already includes the gems just bought.
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new PaymentAnswer(BalanceOf(paid, free));
    }

    /// <summary>
    /// The path's two arguments are the offset and the page size, in that order.
    /// </summary>
    static object History(RequestContext context)
    {
        var player = context.Player();
        var offset = (int)context.UIntArgument(0);
        var limit = Math.Min((int)context.UIntArgument(1), MaxHistoryPage);
        // Asks for one row more than the page holds, to learn whether another page follows without
        // counting the whole history. For a page of 50 it asks for 51: if 51 come back, 50 are
        // sent and has_next is true.
        var rows = context.Gems.History(player.profile.id, offset, limit + 1);
        var transactions = new JsonArray();
        foreach (var row in rows.Take(limit))
            transactions.Add(
                new JsonObject
                {
                    ["transaction_type"] = Text(row.Type),
                    ["balance_change_charge"] = Text(row.PaidChange),
                    ["balance_change_free"] = Text(row.FreeChange),
                    ["date"] = row.At,
                    ["reason"] = row.Reason,
                    ["price"] = 0,
                    ["formatted_price"] = "¥0",
                }
            );
        return new PaymentAnswer(
            new JsonObject
            {
                ["offset"] = Text(offset),
                ["limit"] = Text(limit),
                ["has_next"] = rows.Count > limit,
                ["transactions"] = transactions,
            }
        );
    }

    /// <summary>
    /// The three amounts are numbers here, unlike the gem amounts of the product list and the
    /// history, which are text. The total is worked out from the other two, so it cannot disagree
    /// with them.
    /// </summary>
    static JsonObject BalanceOf(int paid, int free) =>
        new()
        {
            ["balance_charge_gem"] = paid,
            ["balance_free_gem"] = free,
            ["balance_total_gem"] = paid + free,
        };

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the machine's
    /// regional settings.
    /// </summary>
    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    sealed class OrderRequest
    {
        public string product_id = "";
    }

    sealed class PurchaseRequest
    {
        public string product_id = "";
        public string purchase_id = "";
    }
}
