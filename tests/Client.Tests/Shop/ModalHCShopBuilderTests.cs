using System.Text.Json.Nodes;
using Client.Tests.Data;
using CorvelGameLib;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.Shop;

public sealed class ModalHCShopBuilderTests : StoreFixture
{
    private const string PackageId = "pack.starter";

    public ModalHCShopBuilderTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterGemPackageRow.CreateMasterGemPackageRow(
                        b,
                        product_idOffset: b.CreateString(PackageId),
                        banner_pathOffset: b.CreateString("banner_starter")
                    ),
                ],
            MasterGemPackage.GetRootAsMasterGemPackage
        );
        store.balance = new GameData.Balance(new Balance("{\"balance_charge_gem\":120,\"balance_free_gem\":30}"));
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    private static JsonObject Gem(string id, int priority = 0, string end = "") =>
        new()
        {
            ["product_id"] = id,
            ["name"] = id,
            ["thumbnail_url"] = "thumb_" + id,
            ["formatted_price"] = "¥0",
            ["priority"] = priority,
            ["end_datetime"] = end,
            ["consumable"] = ModalHCShopExtension.ProductIsUnlimitedCount,
        };

    private static ProductList List(params JsonObject[] products) =>
        new(new JsonObject { ["products"] = new JsonArray(products) }.ToJsonString());

    private static ModalHCShop Build(ProductList products, List<Ticket>? tickets = null)
    {
        var model = new ModalHCShop { tabType = ModalHCShop.TabType.Premium };
        model.Initialize(products, tickets ?? []);
        return model;
    }

    [Fact]
    public void An_empty_list_still_shows_the_balance_and_keeps_the_tab()
    {
        var model = Build(List());
        Assert.Equal("150", model.userGemAmount);
        Assert.Empty(model.gemShopItemList);
        Assert.Empty(model.packageShopItemList);
        Assert.Empty(model.premiumPassList);
        Assert.Equal(ModalHCShop.TabType.Premium, model.tabType);
    }

    [Fact]
    public void Items_go_by_priority_then_sooner_end_then_list_order_and_packages_take_their_banner()
    {
        var model = Build(
            List(
                Gem("late", 5, "2027/03/01 00:00:00"),
                Gem("soon", 5, "2027/01/01 00:00:00"),
                Gem("open", 5),
                Gem("low", 1),
                Gem(PackageId, 9),
                Gem("top", 9),
                Gem("open2", 5)
            )
        );
        Assert.Equal(["top", "open", "open2", "soon", "late", "low"], model.gemShopItemList.Select(i => i.productId));
        var package = Assert.Single(model.packageShopItemList);
        Assert.Equal("banner_starter", package.assetString);
        Assert.Equal(4, package.number);
    }

    [Theory]
    [InlineData(0, 0, 0, 999, "", "限定1個", "sr0001", "")]
    [InlineData(0, 0, 1, 999, "", "限定1個", "sr0001", "期限:12/31 23:59")]
    [InlineData(0, 0, 4, 999, "", "限定4個", "sr0002", "期限:12/31 23:59")]
    [InlineData(0, 1, 4, 999, "", null, null, null)]
    [InlineData(2, 1, 0, 999, "base", "", "sr0005", "期限:06/30 12:00")]
    [InlineData(4, 0, 0, 1000, "base", "", "sr0006", "期限:06/30 12:00")]
    [InlineData(6, 0, 1, 999, "base", "限定1個", "sr0007", "期限:06/30 12:00")]
    [InlineData(6, 0, 3, 999, "base", "限定3個", "sr0002", "期限:06/30 12:00")]
    [InlineData(5, 0, 1, 1000, "base", "限定1個", "sr0006", "期限:06/30 12:00")]
    [InlineData(5, 1, 1, 999, "", null, null, null)]
    [InlineData(3, 0, 1, 999, "", null, null, null)]
    public void Campaign_rules_set_the_limit_ribbon_and_deadline(
        int mode,
        int consumable,
        int count,
        int priority,
        string defaultId,
        string? info2,
        string? ribbon,
        string? closeAt
    )
    {
        var product = Gem("p", priority, "2027/06/30 12:00:00");
        product["campaign_mode"] = mode;
        product["consumable"] = consumable;
        product["limited_count"] = count;
        product["limited_datetime"] = "2026/12/31 23:59:00";
        product["default_product_id"] = defaultId;
        var item = Assert.Single(Build(List(product)).gemShopItemList);
        Assert.Equal(info2, item.info2);
        Assert.Equal(ribbon, item.ribbonAssetString);
        Assert.Equal(closeAt, item.closeAt);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 0)]
    public void A_campaign_without_its_default_product_is_left_out(int mode, int consumable)
    {
        var campaign = Gem("campaign");
        campaign["campaign_mode"] = mode;
        campaign["consumable"] = consumable;
        var model = Build(List(campaign, Gem("plain")));
        Assert.Equal(["plain"], model.gemShopItemList.Select(i => i.productId));
    }

    [Fact]
    public void Passes_show_the_held_ticket_and_keep_list_order_at_equal_priority()
    {
        JsonObject Pass(string id, string label) =>
            new()
            {
                ["product_id"] = id,
                ["product_type"] = 1,
                ["amenity_label"] = label,
                ["ticket_issuing_gem"] = 50,
                ["priority"] = 3,
            };
        var held = Ticket.parseList(
            new JsonObject
            {
                ["tickets"] = new JsonArray(
                    new JsonObject
                    {
                        ["amenityLabel"] = "monthly",
                        ["allowNextPurchase"] = 1,
                        ["ticketEndDatetime"] = "2027/01/05 04:00:00",
                    }
                ),
            }.ToJsonString()
        );
        var model = Build(List(Pass("weekly", "weekly"), Pass("monthly", "monthly")), held);
        Assert.Equal(["weekly", "monthly"], model.premiumPassList.Select(p => p.productId));
        var weekly = model.premiumPassList[0];
        Assert.False(weekly.isPurchased || weekly.isAvailableExtenstion);
        Assert.Equal("", weekly.closeAt);
        var monthly = model.premiumPassList[1];
        Assert.True(monthly.isPurchased && monthly.isAvailableExtenstion);
        Assert.Equal("2027/01/05 04:00", monthly.closeAt);
        Assert.Equal("50", monthly.currentBonusItem.amount);
    }

    [Theory]
    [InlineData("1970/01/02 00:00:00", 86400)]
    [InlineData("not a time", 0)]
    [InlineData("", 0)]
    public void The_end_time_counts_seconds_from_the_epoch_as_read(string text, int seconds) =>
        Assert.Equal(seconds, ModalHCShopExtension.GetCloseAtEpochTime(text));
}
