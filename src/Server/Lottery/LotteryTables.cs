using Server.Master;

namespace Server.Lottery;

/// <summary>
/// The lottery rows the server draws by: a lottery's prices are the price rows of its price group, a step of a
/// step-up may put another price in force, and what a lottery draws are the item rows of the item groups its rarity
/// group lists, each with its weight.
/// </summary>
sealed class LotteryTables(Catalogue catalogue)
{
    public const string TutorialVek = "TUTORIAL_VEK";
    public const string TutorialGear = "TUTORIAL_GEAR";

    public Row? Lottery(uint id) => catalogue.Rows("Lottery").FirstOrDefault(row => row.UInt("id") == id);

    public IEnumerable<Row> Lotteries() => catalogue.Rows("Lottery");

    /// <summary>The prices of a lottery, in the table's order; a price of group 0 belongs to no lottery.</summary>
    public IReadOnlyList<Row> Prices(Row lottery)
    {
        var group = lottery.UInt("master_lottery_price_group_id");
        return group == 0 ? [] : [.. catalogue.Rows("LotteryPrice").Where(row => row.UInt("group_id") == group)];
    }

    public Row? Price(uint id) => catalogue.Rows("LotteryPrice").FirstOrDefault(row => row.UInt("id") == id);

    /// <summary>The steps of a price of a lottery, by step number; none for a price that is no step-up.</summary>
    public IReadOnlyList<Row> Steps(uint lotteryId, uint priceId) =>
        [
            .. catalogue
                .Rows("LotteryStep")
                .Where(row =>
                    row.UInt("origin_master_lottery_id") == lotteryId
                    && row.UInt("origin_master_lottery_price_id") == priceId
                )
                .OrderBy(row => row.UInt("step")),
        ];

    /// <summary>The price a step puts in force: the one its row names, else the price itself.</summary>
    public Row InForce(Row price, uint lotteryId, uint step)
    {
        if (step == 0)
            return price;
        var row = Steps(lotteryId, price.UInt("id")).FirstOrDefault(candidate => candidate.UInt("step") == step);
        var named = row?.UInt("master_lottery_price_id") ?? 0;
        return named != 0 ? Price(named) ?? price : price;
    }

    /// <summary>
    /// Every row a lottery draws from: for each of its rarity rows in table order, the item rows of that row's item
    /// group, as the pick-up lists them. An item group that two rarity rows name is drawn from twice as often.
    /// </summary>
    public IReadOnlyList<DrawRow> Pool(Row lottery)
    {
        var rarityGroup = lottery.UInt("master_lottery_rarity_group_id");
        return
        [
            .. catalogue
                .Rows("LotteryRarity")
                .Where(row => row.UInt("group_id") == rarityGroup)
                .Select(row => row.UInt("master_lottery_item_group_id"))
                .SelectMany(group =>
                    catalogue
                        .Rows("LotteryItem")
                        .Where(row => row.UInt("group_id") == group && row.UInt("weight") > 0)
                        .Select(row => new DrawRow(row))
                ),
        ];
    }

    public static bool IsTutorial(Row lottery) => lottery.Text("category") is TutorialVek or TutorialGear;

    /// <summary>The tutorial step a tutorial lottery's draw is: the forge's weapon, then the workshop's gear.</summary>
    public static Nemor.TutorialId? TutorialStep(Row lottery) =>
        lottery.Text("category") switch
        {
            TutorialVek => Nemor.TutorialId.LOTTERY_1,
            TutorialGear => Nemor.TutorialId.LOTTERY_2,
            _ => null,
        };
}

/// <summary>One row a lottery can draw: its group and id, what it gives, its rarity on screen and its weight.</summary>
sealed record DrawRow(Row Row)
{
    public uint GroupId => Row.UInt("group_id");
    public uint Id => Row.UInt("id");
    public string Type => Row.Text("type");
    public uint Value => Row.UInt("value");
    public uint Rarity => Row.UInt("animation_rarity");
    public uint Weight => Row.UInt("weight");
}
