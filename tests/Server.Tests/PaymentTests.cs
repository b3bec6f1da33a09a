/*
 * Exercises the shop from product list to balance: a player orders a product, receives a purchase
 * id, and posts both to be granted the gems. Order must come before purchase, and Buy does the two
 * in one call. The tests check that the rules hold at both steps, namely the monthly limit for
 * minors, the sale limit of a package and the renewal of a pass. Codes set the refusals apart:
 * 17001 for an unknown product, 17002 for a purchase sent twice, 17003 for one not on sale to the
 * player now, and 16002 for the monthly limit.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class PaymentTests
{
    /// <summary>
    /// A constant because attribute arguments, as in the InlineData rows below, have to be
    /// constants.
    /// </summary>
    private const int Success = 200;

    [Fact]
    public async Task A_purchase_brings_paid_gems_once_and_costs_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var products = (await player.Get("payment/products")).Data.GetProperty("products").EnumerateArray().ToList();
        Assert.All(products, product => Assert.Equal(0, product.GetProperty("price").GetInt32()));
        Assert.All(products, product =>
            Assert.Contains("実際の料金はかかりません", product.GetProperty("description").GetString())
        );

        var purchase = await player.Order("gem_300");
        var bought = (await player.Post("payment/purchase", purchase)).Data;
        Assert.Equal(300, bought.GetProperty("balance_charge_gem").GetInt32());
        // The starter balance of 3000 free gems plus the 20 that come with this pack; the 300 paid
        // gems are counted apart.
        Assert.Equal(3000 + 20, bought.GetProperty("balance_free_gem").GetInt32());
        Assert.Equal(17002, (await player.Post("payment/purchase", purchase)).Code);
        // No order has the id "order-2", yet the answer is 17001 and not 403, so an unknown
        // product is reported ahead of an unknown order.
        Assert.Equal(
            17001,
            (await player.Post("payment/purchase", new { product_id = "gold", purchase_id = "order-2" })).Code
        );

        var history = (await player.Get("payment/history/0/2")).Data;
        Assert.True(history.GetProperty("has_next").GetBoolean());
        // The free share of the purchase has an entry of its own, and it is the newest. Types and
        // amounts are sent as text in this list, hence the string comparisons.
        var newest = history.GetProperty("transactions")[0];
        Assert.Equal("3", newest.GetProperty("transaction_type").GetString());
        Assert.Equal("20", newest.GetProperty("balance_change_free").GetString());
    }

    [Fact]
    public async Task Spending_takes_free_gems_before_paid_ones()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Buy("gem_060");
        // A quest must be under way before it can be continued.
        await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        var paid = new QuestContinueRequestPayload
        {
            type = 2,
            master_quest_id = Tables.FirstQuest,
            level = 1,
        };
        await player.Post("api/quest/continue", paid);
        var balance = (await player.Get("payment/balance")).Data;
        // All 60 paid gems remain and the whole cost comes out of the 3000 free ones, which were
        // enough to cover it.
        Assert.Equal(60, balance.GetProperty("balance_charge_gem").GetInt32());
        Assert.Equal(3000 - Tables.ContinueGems, balance.GetProperty("balance_free_gem").GetInt32());
    }

    /// <summary>
    /// Both rows make the same calls and differ only in age, so the code for the largest pack shows
    /// whether the limit applies.
    /// </summary>
    [Theory]
    [InlineData("2012-01-15", true, 16002)]
    [InlineData("1990-06-01", false, Success)]
    public async Task An_order_asks_a_minors_consent_and_keeps_to_the_monthly_limit(
        string birthday,
        bool minor,
        int largestPackCode
    )
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        Assert.Equal(Success, (await player.Post("payment/age", new { is_minor = minor, birthday })).Code);

        // The small pack is accepted for the minor too: caution is asked for, but it is the amount
        // that leads to a refusal.
        var order = await player.Post("payment/order", new { product_id = "gem_060" });
        Assert.Equal(Success, order.Code);
        Assert.Equal(minor, order.Data.GetProperty("need_caution").GetBoolean());
        Assert.NotEmpty(order.Data.GetProperty("purchase_id").GetString()!);
        Assert.Equal(largestPackCode, (await player.Post("payment/order", new { product_id = "gem_2600" })).Code);
        Assert.Equal(17001, (await player.Post("payment/order", new { product_id = "gold" })).Code);
    }

    [Fact]
    public async Task A_minors_purchases_of_the_month_count_towards_the_limit()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        await player.Post("payment/age", new { is_minor = true, birthday = "2012-01-15" });
        await player.Buy("gem_980");
        // Two of these packs still fit within the month. The third is refused already at the
        // order, before any purchase is tried.
        Assert.Equal(Success, (await player.Buy("gem_980")).Code);
        Assert.Equal(16002, (await player.Post("payment/order", new { product_id = "gem_980" })).Code);
    }

    [Fact]
    public async Task A_purchase_is_granted_only_for_an_order_of_the_player_and_within_the_rules_at_its_time()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var other = await world.NewPlayer();
        Assert.Equal(
            403,
            (await player.Post("payment/purchase", new { product_id = "gem_060", purchase_id = "x" })).Code
        );
        // The order is real but was made by another player, so knowing its id must not be enough
        // to use it.
        var othersOrder = await other.Order("gem_060");
        Assert.Equal(403, (await player.Post("payment/purchase", othersOrder)).Code);
        var forSmall = await player.Order("gem_060");
        // An order is tied to its product: a purchase id obtained for the 60 gem pack cannot fetch
        // 300 gems.
        Assert.Equal(403, (await player.Post("payment/purchase", forSmall with { product_id = "gem_300" })).Code);
        // Checked after the three refusals, to show that none of them granted anything.
        Assert.Equal(0, (await player.Get("payment/balance")).Data.GetProperty("balance_charge_gem").GetInt32());
        // An id of 65 characters is answered as malformed with 400, not looked up and answered
        // with 403 like an unknown one.
        var tooLong = new { product_id = "gem_060", purchase_id = new string('a', 65) };
        Assert.Equal(400, (await player.Post("payment/purchase", tooLong)).Code);

        // Two orders made while within a minor's limit: the second purchase would pass it, so it is refused then.
        await player.Post("payment/age", new { is_minor = true, birthday = "2012-01-15" });
        // All three orders are accepted because an order alone does not use up the limit. The
        // first two purchases do, so the third, allowed when it was ordered, is refused when it is
        // paid.
        var first = await player.Order("gem_980");
        var second = await player.Order("gem_980");
        var third = await player.Order("gem_980");
        Assert.Equal(Success, (await player.Post("payment/purchase", first)).Code);
        Assert.Equal(Success, (await player.Post("payment/purchase", second)).Code);
        Assert.Equal(16002, (await player.Post("payment/purchase", third)).Code);

        // Two orders of a package limited to one: only the first is sold.
        var package = await player.Order(Tables.Package);
        var again = await player.Order(Tables.Package);
        Assert.Equal(Success, (await player.Post("payment/purchase", package)).Code);
        Assert.Equal(17003, (await player.Post("payment/purchase", again)).Code);
    }

    [Fact]
    public async Task A_limited_package_is_sold_as_often_as_its_limit_and_a_resent_purchase_stays_a_duplicate()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var package = Product(await player.Get("payment/products"), Tables.Package);
        Assert.Equal(0, package!.Value.GetProperty("consumable").GetInt32());
        Assert.Equal(1, package.Value.GetProperty("limited_count").GetInt32());

        var purchase = await player.Order(Tables.Package);
        var bought = (await player.Post("payment/purchase", purchase)).Data;
        Assert.Equal(300, bought.GetProperty("balance_charge_gem").GetInt32());
        Assert.Equal(3000 + 300, bought.GetProperty("balance_free_gem").GetInt32());
        // Once sold as often as allowed, the package leaves the product list as well, and Product
        // returns null.
        Assert.Null(Product(await player.Get("payment/products"), Tables.Package));
        Assert.Equal(17003, (await player.Post("payment/order", new { product_id = Tables.Package })).Code);
        // The package is sold out too, but the resent purchase gets 17002 and not 17003. A client
        // that lost the first answer can thus learn that its purchase went through.
        Assert.Equal(17002, (await player.Post("payment/purchase", purchase)).Code);
    }

    [Fact]
    public async Task A_pass_is_held_for_its_days_issues_its_gems_once_a_day_and_renews_only_near_its_end()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var offered = Product(await player.Get("payment/products"), Tables.Pass)!.Value;
        Assert.Equal(1, offered.GetProperty("product_type").GetInt32());
        Assert.Equal("lantern", offered.GetProperty("amenity_label").GetString());
        Assert.Equal(Tables.PassGemsADay, offered.GetProperty("ticket_issuing_gem").GetInt32());
        Assert.Equal(Tables.PassDays, offered.GetProperty("ticket_valid_days").GetInt32());
        Assert.Empty((await player.Get("payment/tickets")).Data.GetProperty("tickets").EnumerateArray());

        var bought = (await player.Buy(Tables.Pass)).Data;
        // The first day's gems are issued with the purchase itself.
        Assert.Equal(3000 + Tables.PassGemsADay, bought.GetProperty("balance_free_gem").GetInt32());
        var ticket = Assert.Single((await player.Get("payment/tickets")).Data.GetProperty("tickets").EnumerateArray());
        Assert.Equal("lantern", ticket.GetProperty("amenityLabel").GetString());
        // Noon in Japan written in UTC, as 12 - 9 = 3: the pass ends at the hour at which it was
        // bought.
        Assert.Equal("2026-07-01 03:00:00", ticket.GetProperty("ticketEndDatetime").GetString());
        Assert.Equal(0, ticket.GetProperty("allowNextPurchase").GetInt32());
        Assert.Equal(17003, (await player.Post("payment/order", new { product_id = Tables.Pass })).Code);

        // Two days on, the two new days' gems come once however often the balance is asked.
        world.Clock.Now = TestWorld.Noon.AddDays(2);
        // This first call after the clock moves may issue the gems; the second must not issue them
        // again.
        await player.Get("payment/balance");
        var balance = (await player.Get("payment/balance")).Data;
        // Three days' gems in all: the day of purchase and the two days since.
        Assert.Equal(3000 + 3 * Tables.PassGemsADay, balance.GetProperty("balance_free_gem").GetInt32());

        // Near its end it may be bought again, and the new days follow the old ones.
        world.Clock.Now = TestWorld.Noon.AddDays(Tables.PassDays - 3);
        Assert.Equal(200, (await player.Buy(Tables.Pass)).Code);
        // Single also shows that the renewal extends the one ticket and does not add another.
        ticket = Assert.Single((await player.Get("payment/tickets")).Data.GetProperty("tickets").EnumerateArray());
        // Thirty days after the old end of 1 July. Counted from the moment of renewal, three days
        // before that end, it would be 28 July and the player would lose days.
        Assert.Equal("2026-07-31 03:00:00", ticket.GetProperty("ticketEndDatetime").GetString());
    }

    /// <summary>
    /// The cast to a nullable type makes FirstOrDefault return null when no product matches. A
    /// default JsonElement would look like a value and throw only when read.
    /// </summary>
    private static System.Text.Json.JsonElement? Product(Answer answer, string id) =>
        answer
            .Data.GetProperty("products")
            .EnumerateArray()
            .Cast<System.Text.Json.JsonElement?>()
            .FirstOrDefault(product => product!.Value.GetProperty("product_id").GetString() == id);
}
