/*
 * Checks the rows built for the gift box, missions, the token market and event rewards. Each
 * helper makes one master row or server record, a GameFlowUtils method turns it into a view model
 * or fills one, and the test reads its texts, counts and icon kind. Token offers also depend on
 * the player's store, so those tests put purchases or held items there before building. A refused
 * kind logs a message; depending on the builder the result is null or a model that keeps its
 * amount.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Tests.Fixtures;
using ExchangeItem = Nemor.ViewModel.TokenShop.ExchangeItem;

namespace Client.Tests.UI.Shared;

/// <summary>Reward rows of the gift box, missions, token market, lottery pick-ups and event rewards.</summary>
public sealed class RewardRowBuilderTests : UnitsFixture
{
    /// <summary>
    /// A currency of 0 makes an offer paid in TIP; any other value makes it paid with the item of
    /// that id. The description holds a backslash followed by the letter n, not a line break, as
    /// the string is escaped twice. A null closedAt leaves the field out of the row, while an empty
    /// string is written as such.
    /// </summary>
    private static MasterShopItemRow Offer(
        uint limit = 0,
        uint daily = 0,
        string closedAt = null,
        string icon = "",
        uint currency = 0
    ) =>
        TableFixture
            .Table(MasterShopItem.GetRootAsMasterShopItem, b =>
                MasterShopItemRow.CreateMasterShopItemRow(
                    b,
                    id: 7,
                    nameOffset: b.CreateString("交換"),
                    descriptionOffset: b.CreateString("一行目\\n二行目"),
                    currency_type: currency == 0 ? CurrencyType.TIP : CurrencyType.ITEM,
                    currency_value: currency,
                    price: 150,
                    limit_count: limit,
                    daily_limit_count: daily,
                    icon_imageOffset: b.CreateString(icon),
                    closed_atOffset: closedAt is null ? default : b.CreateString(closedAt)
                )
            )
            .GetData(0)!;

    /// <summary>
    /// The id is 9, which the refusal message of the weekly reward repeats.
    /// </summary>
    private static MasterMissionRewardRow MissionReward(RewardType type, uint value, uint amount) =>
        TableFixture
            .Table(MasterMissionReward.GetRootAsMasterMissionReward, b =>
                MasterMissionRewardRow.CreateMasterMissionRewardRow(b, 9, 1, type, value, 1, amount)
            )
            .GetData(0)!;

    private static MasterEventPointRewardRow Point(RewardType type, uint value, uint amount) =>
        TableFixture
            .Table(MasterEventPointReward.GetRootAsMasterEventPointReward, b =>
                MasterEventPointRewardRow.CreateMasterEventPointRewardRow(b, 1, 1, type, value, 1, amount)
            )
            .GetData(0)!;

    private static MasterEventRankingRewardRow Rank(RewardType type, uint value, uint amount) =>
        TableFixture
            .Table(MasterEventRankingReward.GetRootAsMasterEventRankingReward, b =>
                MasterEventRankingRewardRow.CreateMasterEventRankingRewardRow(b, 1, 1, type, value, 1, amount)
            )
            .GetData(0)!;

    /// <summary>
    /// Builds the gift from the server's record, where the reward type travels as a plain int. Id 3
    /// and amount 2 are fixed and come back in the assertions.
    /// </summary>
    private static GameData.Gift GiftOf(RewardType type, uint value, string expire = "") =>
        GameData.Gift.CreateInstance(
            new GiftStruct
            {
                id = 3,
                reward_type = (int)type,
                value = value,
                level = 1,
                amount = 2,
                reason = "お詫び",
                expire_date = expire,
            }
        );

    [Theory]
    [InlineData(RewardType.CRENN, ViewModel.IconButtonType.Item)]
    [InlineData(RewardType.EVENT_POINT, ViewModel.IconButtonType.Item)]
    [InlineData(RewardType.VEK, ViewModel.IconButtonType.Vek)]
    [InlineData(RewardType.GEAR, ViewModel.IconButtonType.Gear)]
    [InlineData(RewardType.CHARACTER, ViewModel.IconButtonType.Chara)]
    [InlineData(RewardType.EMBLEM, ViewModel.IconButtonType.Emblem)]
    public void A_gift_shows_its_reward_in_the_icon_of_its_kind(RewardType type, ViewModel.IconButtonType shown)
    {
        // The same value, 10, is used for every kind, so the kind alone picks the icon. The empty
        // expiry date must come out as empty text, not as an error.
        var gift = GameFlowUtils.CreateGiftViewModel(GiftOf(type, 10));

        Assert.Equal(
            (shown, 3u, 2, "お詫び", ""),
            (gift.type, gift.id, gift.amount, gift.description, gift.expireDate)
        );
    }

    [Fact]
    public void A_gift_of_a_quest_is_left_out_with_a_warning()
    {
        // The builder returns null for a quest, so a caller that lists gifts has to drop the
        // nulls.
        Assert.Null(GameFlowUtils.CreateGiftViewModel(GiftOf(RewardType.QUEST, 1)));
        Assert.Equal(["unsupported gift reward type :QUEST"], logged.Select(message => message.text));
    }

    [Fact]
    public void A_weekly_weapon_reward_shows_the_get_badge_with_its_amount_and_a_character_is_refused()
    {
        var reward = new MissionTop.WeeklyReward();
        // Fills the reward passed in. The amount of 3 goes to the weapon's numGet together with
        // the Get badge.
        GameFlowUtils.SetWeeklyReward(reward, MissionReward(RewardType.VEK, 10, 3));
        Assert.Equal(
            (ViewModel.IconButtonType.Vek, VEK.VekNumType.Get, 3),
            (reward.rewardType, reward.rewardVek.vekNumType, reward.rewardVek.numGet)
        );

        // A fresh reward is used, so nothing from the weapon above can carry over.
        GameFlowUtils.SetWeeklyReward(new MissionTop.WeeklyReward(), MissionReward(RewardType.CHARACTER, 100, 1));
        Assert.Equal(
            ["not supported reward-type:CHARACTER, masterMissionRewardId:9"],
            logged.Select(message => message.text)
        );
    }

    [Fact]
    public void A_mission_names_its_reward_and_keeps_the_amount_of_one_it_cannot_show()
    {
        var mission = new Mission();
        // The mission takes its text from the weapon's name without the count, which is kept apart
        // in numReward.
        GameFlowUtils.SetReward(mission, MissionReward(RewardType.VEK, 10, 2));
        Assert.Equal((ViewModel.IconButtonType.Vek, 2), (mission.rewardType, mission.numReward));
        Assert.Equal(mission.rewardVek.name, mission.textRewardName);

        // The amount is stored even though a quest has no icon here: rewardType reads Item and
        // numReward still holds 4.
        var refused = new Mission();
        GameFlowUtils.SetReward(refused, MissionReward(RewardType.QUEST, 1, 4));
        Assert.Equal((ViewModel.IconButtonType.Item, 4), (refused.rewardType, refused.numReward));
    }

    /// <summary>
    /// What is left is the limit minus the purchases, never below zero: limit 3 with 5 bought shows
    /// 0 and sold out, with 1 bought it shows 2. A daily limit counts only today's purchases, so 9
    /// bought in total and 1 today leaves 1 of 2. With both limits at 0 nothing is shown and the
    /// offer stays open.
    /// </summary>
    [Theory]
    [InlineData(3u, 0u, 5, 0, true, "限定 3個", "あと 0個")]
    [InlineData(3u, 0u, 1, 0, false, "限定 3個", "あと 2個")]
    [InlineData(0u, 2u, 9, 1, false, "限定 2個", "あと 1個")]
    [InlineData(0u, 0u, 9, 9, false, "", "")]
    public void A_token_offer_counts_what_its_limit_leaves(
        uint limit,
        uint daily,
        int bought,
        int boughtToday,
        bool soldOut,
        string info1,
        string info2
    )
    {
        // The key must equal the offer's id, 7, for the builder to find these counts.
        store.shops[7] = new ShopStruct
        {
            master_shop_item_id = 7,
            count = bought,
            daily_count = boughtToday,
        };

        var offer = GameFlowUtils.CreateShopItemViewModel(null, Offer(limit, daily), isNew: true);

        Assert.Equal((soldOut, info1, info2), (offer.isPurchased, offer.info1, offer.info2));
        // The two characters backslash and n in the row have become a real line break in the
        // description.
        Assert.Equal(
            ("150", "交換", "一行目\n二行目", true),
            (offer.price, offer.name, offer.description, offer.isNew)
        );
        Assert.Equal(UIUtils.GetTipImageAssetString(), offer.tokenIconAssetString);
        Assert.Equal(ExchangeItem.ItemType.PackageItem, offer.itemType);
    }

    // What the player holds of an offer's token is shown only for a token the player owns; a limit-break piece
    // shows no holding.
    [Theory]
    [InlineData(30u, 0, "")]
    [InlineData(30u, 4, "{0} 所持数×4")]
    [InlineData(31u, 4, "{0} 所持数×4")]
    [InlineData(34u, 4, "")]
    public void A_token_offer_shows_what_the_player_holds_of_its_token(uint token, int held, string shown)
    {
        // For zero held, no record is stored at all, so that case covers a missing item. The store
        // is keyed by the record's own id, 5, so the token has to be found through master_item_id.
        if (held > 0)
            store.items[5] = GameData.Item.CreateInstance(
                MasterItemExtension.GetLoader().asset,
                new ItemStruct
                {
                    id = 5,
                    player_id = Me,
                    master_item_id = token,
                    amount = held,
                }
            );
        // The name is read from the loaded table and put into the expected text, so the cases do
        // not depend on what the item is called. An expected empty string has no placeholder and
        // stays empty.
        var name = MasterItemExtension.GetLoader().asset.Find(token)!.Name;

        var offer = GameFlowUtils.CreateShopItemViewModel(null, Offer(currency: token), false);

        Assert.Equal(string.Format(shown, name), offer.tokenPossessionAmount);
    }

    /// <summary>
    /// The stored time is read as UTC and shown nine hours later: 03:04 becomes 12:4. Month, day
    /// and minute are not padded with zeros. Text that is empty or not a date gives no closing line
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2019-01-05 03:04:00", "期限:1/5 12:4")]
    [InlineData("", "")]
    [InlineData("いつか", "")]
    public void A_token_offer_closes_in_japan_time(string closedAt, string shown) =>
        Assert.Equal(shown, GameFlowUtils.CreateShopItemViewModel(null, Offer(closedAt: closedAt), false).closeAt);

    [Fact]
    public void Event_rewards_name_their_count_and_refuse_a_character()
    {
        // The ranking text keeps name and count on one line, while the reward list below puts the
        // count on a second line. The weapon fills rewardVek, and rewardItem stays null.
        var rank = GameFlowUtils.CreateRankRewardViewModel(Rank(RewardType.VEK, 10, 2));
        Assert.Equal((ViewModel.IconButtonType.Vek, 2), (rank.rewardType, rank.rewardVek.numGet));
        Assert.Equal($"{rank.rewardVek.name}×2", rank.textName);
        Assert.Null(rank.rewardItem);

        var row = GameFlowUtils.CreateModalRewardListRewardViewModel(Point(RewardType.VEK, 10, 2), 500, isGet: true);
        Assert.Equal((500, true, $"{row.rewardVek.name}\n×2"), (row.numNeed, row.isGet, row.textRewardName));
        // The number in the text is the last argument, 4; the row's value is 0 here.
        var unlock = GameFlowUtils.CreateModalRewardListRewardViewModel(Point(RewardType.QUEST, 0, 1), 900, false, 4);
        Assert.Equal("シナリオ解放4", unlock.textRewardName);

        // Both builders answer an unsupported kind with null and log the same text once each,
        // hence the count of 2.
        Assert.Null(GameFlowUtils.CreateRankRewardViewModel(Rank(RewardType.CHARACTER, 100, 1)));
        Assert.Null(GameFlowUtils.CreateModalRewardListRewardViewModel(Point(RewardType.CHARACTER, 100, 1), 1, false));
        Assert.Equal(2, logged.Count(message => message.text == "unsupported reward type : CHARACTER"));
    }
}
