using System.Globalization;
using CorvelGameLib;
using Server.Api;
using Server.Storage;

namespace Server.Shop;

/// <summary>
/// The payment service's routes beside the account: the gem balance of the one ledger, the store's products, a
/// purchase (which brings gems or a pass and costs nothing), the passes held and the gem history.
/// </summary>
static class PaymentRoutes
{
    public const int DuplicatePurchase = (int)PaymentError.ErrorCodeType.SUBMIT_DUPLICATE_PURCHASE_ID;
    public const int UnknownProduct = (int)PaymentError.ErrorCodeType.SUBMIT_PRODUCT_ID_IS_NOT_EXIST;
    public const int ExceededMaxAmount = (int)PaymentError.ErrorCodeType.QUERY_ORDER_EXCEEDED_MAX_AMOUNT;

    // A product bought up answers with the code the library also gives an invalid receipt.
    public const int SoldOut = (int)PaymentError.ErrorCodeType.SUBMIT_INVALID_RECEIPT;

    // Nothing is charged, but a minor's monthly limit still counts: each paid gem is reckoned at this many yen.
    public const int ListYenPerPaidGem = 2;
    const int MaxHistoryPage = 50;

    // Order ids are 32 hexadecimal digits; anything longer is not one this server gave.
    const int MaxPurchaseIdLength = 64;
    const int MaxProductIdLength = 64;

    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.PaymentBalance, Balance)
            .Get(ApiRoutes.PaymentProducts, Products)
            .Post(ApiRoutes.PaymentOrder, Order)
            .Post(ApiRoutes.PaymentPurchase, Purchase)
            .Get(ApiRoutes.PaymentTickets, HeldTickets)
            .Get(ApiRoutes.PaymentHistory, History);

    static object Balance(RequestContext context)
    {
        var player = context.Player();
        IssuePassGems(context, player.profile.id);
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new PaymentAnswer(BalanceOf(paid, free));
    }

    // The products on sale to the player: a limited one shows how many are left and goes once none is; a pass says
    // what it brings each day.
    static object Products(RequestContext context)
    {
        var player = context.Player();
        var products = new List<PaymentProductData>();
        foreach (var product in StoreProducts.OnSale(context.Catalogue, context.Now))
        {
            var left = Left(context, player.profile.id, product);
            if (left == 0)
                continue;
            var pass = product.Type == StoreProducts.PassType;
            products.Add(
                new PaymentProductData
                {
                    product_id = product.Id,
                    name = product.Name,
                    description = StoreProducts.Description(product),
                    formatted_price = "¥0",
                    price = 0,
                    currency_code = "JPY",
                    charge_gem = Text(product.PaidGems),
                    free_gem = Text(product.BonusGems),
                    bonus_gem = Text(product.BonusGems),
                    total_gem = Text(product.PaidGems + product.BonusGems),
                    consumable = product.LimitedCount == 0 ? 1 : 0,
                    limited_count = Math.Max(left, 0),
                    priority = product.Priority,
                    product_type = product.Type,
                    thumbnail_url = product.Thumbnail.Length > 0 ? product.Thumbnail : null,
                    amenity_label = pass ? product.AmenityLabel : null,
                    ticket_issuing_gem = pass ? product.IssuingGems : null,
                    ticket_valid_days = pass ? product.ValidDays : null,
                }
            );
        }
        return new PaymentAnswer(new PaymentProductListData { welcome = 0, products = [.. products] });
    }

    // How many more the player may buy: -1 for a product without limit.
    static int Left(RequestContext context, ulong playerId, StoreProduct product) =>
        product.LimitedCount == 0
            ? -1
            : Math.Max(product.LimitedCount - context.Purchases.Count(playerId, product.Id), 0);

    // The passes the player holds, with whether each may be bought again yet.
    static object HeldTickets(RequestContext context)
    {
        var player = context.Player();
        IssuePassGems(context, player.profile.id);
        var tickets = context
            .Tickets.Held(player.profile.id)
            .Where(held => held.EndsAt > context.Now)
            .Select(held => new PaymentTicketData
            {
                amenityLabel = held.AmenityLabel,
                ticketStartDatetime = Tickets.Format(held.StartedAt),
                ticketEndDatetime = Tickets.Format(held.EndsAt),
                allowNextPurchase = context.Tickets.MayBuy(player.profile.id, held.AmenityLabel) ? 1 : 0,
                validDays = (int)Math.Ceiling((held.EndsAt - held.StartedAt).TotalDays),
            });
        return new PaymentAnswer(new PaymentTicketListData { tickets = [.. tickets] });
    }

    // Each day of a pass brings its free gems once, the first day included, whenever the player is next seen.
    static void IssuePassGems(RequestContext context, ulong playerId)
    {
        foreach (var held in context.Tickets.Held(playerId))
        {
            var due = held.DaysDue(context.Now);
            if (due <= held.IssuedDays)
                continue;
            var product = context
                .Catalogue.Rows(StoreProducts.Table)
                .FirstOrDefault(row => row.Text("product_id") == held.ProductId);
            var perDay = product?.Int("ticket_issuing_gem") ?? 0;
            if (perDay > 0)
                context.Gems.AddFree(
                    playerId,
                    RequestRules.Clamp(0, (long)perDay * (due - held.IssuedDays), int.MaxValue),
                    (product?.Text("name") ?? held.ProductId) + "の毎日ジェム"
                );
            context.Tickets.SetIssuedDays(playerId, held.AmenityLabel, due);
        }
    }

    // Opens an order. A minor's order needs a parent's consent, and one that would take the month's purchases over
    // the limit of the player's age group is refused.
    static object Order(RequestContext context)
    {
        var request = context.Read<PaymentOrderRequestPayload>();
        var player = context.Player();
        RequestRules.Token(request.product_id, MaxProductIdLength, "product id");
        var product = StoreProducts.Find(context.Catalogue, context.Now, request.product_id)
            ?? throw new ApiFailure(UnknownProduct, "No such product.");
        RefuseSoldOut(context, player.profile.id, product);
        RefuseOverLimit(context, player, product);
        var purchaseId = Guid.NewGuid().ToString("N");
        context.Purchases.RecordOrder(player.profile.id, purchaseId, product.Id);
        return new PaymentAnswer(
            new PaymentOrderData
            {
                purchase_id = purchaseId,
                product_id = product.Id,
                receipt = "",
                signature = "",
                need_caution = AgeRoutes.IsMinor(player.ageGroup),
            }
        );
    }

    static object Purchase(RequestContext context)
    {
        var request = context.Read<PaymentPurchaseRequestPayload>();
        var player = context.Player();
        RequestRules.Token(request.product_id, MaxProductIdLength, "product id");
        RequestRules.Token(request.purchase_id, MaxPurchaseIdLength, "purchase id");
        var product = StoreProducts.Find(context.Catalogue, context.Now, request.product_id)
            ?? throw new ApiFailure(UnknownProduct, "No such product.");
        // A purchase sent again is known by its id before the limits are counted, so it is never taken as a new one.
        if (context.Purchases.IsRecorded(player.profile.id, request.purchase_id))
            throw new ApiFailure(DuplicatePurchase, "That purchase was already granted.");
        // Only what this player ordered, for this product, is granted; the rules of the order hold again now, since
        // another purchase may have been granted between the two.
        if (context.Purchases.OrderedProduct(player.profile.id, request.purchase_id) != product.Id)
            throw ApiFailure.NotOwned("an order with that purchase id for that product");
        RefuseSoldOut(context, player.profile.id, product);
        RefuseOverLimit(context, player, product);
        context.Purchases.TryRecord(player.profile.id, request.purchase_id, product.Id);
        if (product.PaidGems > 0)
            context.Gems.AddPaid(player.profile.id, product.PaidGems, product.Name + "の購入");
        if (product.BonusGems > 0)
            context.Gems.AddFree(player.profile.id, product.BonusGems, product.Name + "のおまけ");
        if (product.Type == StoreProducts.PassType)
        {
            context.Tickets.Grant(player.profile.id, product.AmenityLabel, product.Id, product.ValidDays);
            IssuePassGems(context, player.profile.id);
        }
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new PaymentAnswer(BalanceOf(paid, free));
    }

    // A minor's purchases of this month, this product included, stay within the limit of the player's age group.
    static void RefuseOverLimit(RequestContext context, Players.PlayerState player, StoreProduct product)
    {
        var limit = AgeRoutes.LimitOf(player.ageGroup);
        var spent = (long)context.Gems.PaidPurchasedThisMonth(player.profile.id) * ListYenPerPaidGem;
        if (limit > 0 && spent + (long)product.PaidGems * ListYenPerPaidGem > limit)
            throw new ApiFailure(ExceededMaxAmount, "The purchase goes over the month's purchase limit.");
    }

    // A limited product bought up, or a pass still held outside its renewal window, is not sold again.
    static void RefuseSoldOut(RequestContext context, ulong playerId, StoreProduct product)
    {
        if (Left(context, playerId, product) == 0)
            throw new ApiFailure(SoldOut, "The product is sold out for this player.");
        if (product.Type == StoreProducts.PassType && !context.Tickets.MayBuy(playerId, product.AmenityLabel))
            throw new ApiFailure(SoldOut, "The pass is held and cannot be renewed yet.");
    }

    static object History(RequestContext context)
    {
        var player = context.Player();
        var offset = RequestRules.Amount(ClampedArgument(context, 0), 0, int.MaxValue, "history offset");
        var limit = Math.Min(
            RequestRules.Amount(ClampedArgument(context, 1), 1, int.MaxValue, "history page"),
            MaxHistoryPage
        );
        var rows = context.Gems.History(player.profile.id, offset, limit + 1);
        var transactions = rows.Take(limit)
            .Select(row => new PaymentTransactionData
            {
                transaction_type = Text(row.Type),
                balance_change_charge = Text(row.PaidChange),
                balance_change_free = Text(row.FreeChange),
                date = row.At,
                reason = row.Reason,
                price = 0,
                formatted_price = "¥0",
            });
        return new PaymentAnswer(
            new PaymentHistoryData
            {
                offset = Text(offset),
                limit = Text(limit),
                has_next = rows.Count > limit,
                transactions = [.. transactions],
            }
        );
    }

    // An unsigned argument read as a non-negative int: one past the int range counts as the largest int, which no
    // history reaches.
    static int ClampedArgument(RequestContext context, int index) =>
        (int)Math.Min(context.UIntArgument(index), int.MaxValue);

    static PaymentBalanceData BalanceOf(int paid, int free) =>
        new()
        {
            balance_charge_gem = paid,
            balance_free_gem = free,
            balance_total_gem = (long)paid + free,
        };

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
