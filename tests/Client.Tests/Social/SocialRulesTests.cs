/*
 * Feeds hand-made records to the static rule methods behind the gift box, mission and market
 * screens and compares the results with values written out in full. The gift tests cover the
 * failure text and the folding of received characters into rewards. The mission tests cover which
 * ids a receive-all sends and how the cumulative list is sorted, and the last test covers the
 * market's first tab. The tests build no view and share no state.
 */
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.Social;

/// <summary>The rules of the social screens that decide what the player is told and what is sent.</summary>
public sealed class SocialRulesTests
{
    /// <summary>
    /// Only the status is filled in, cast to the int that the response struct holds.
    /// </summary>
    private static List<GameData.GiftResult> Results(params GiftReceiveStatus[] statuses) =>
        [
            .. statuses.Select(status =>
                GameData.GiftResult.CreateInstance(new GiftResultStruct { status = (int)status })
            ),
        ];

    /// <summary>
    /// Only results with the asked status count: one success and two LIMIT_FAILED give a text that
    /// says 2. With no results there is a text only when isLimit is set and LIMIT_FAILED is asked.
    /// </summary>
    [Theory]
    [InlineData(false, new GiftReceiveStatus[0], GiftReceiveStatus.LIMIT_FAILED, null)]
    [InlineData(true, new GiftReceiveStatus[0], GiftReceiveStatus.LIMIT_FAILED, GiftBoxTopState.LimitNothingText)]
    [InlineData(true, new GiftReceiveStatus[0], GiftReceiveStatus.FAILED, null)]
    [InlineData(
        false,
        new[] { GiftReceiveStatus.FAILED },
        GiftReceiveStatus.FAILED,
        "1件のギフトの受け取りに失敗しました"
    )]
    [InlineData(
        true,
        new[] { GiftReceiveStatus.SUCCESS, GiftReceiveStatus.LIMIT_FAILED, GiftReceiveStatus.LIMIT_FAILED },
        GiftReceiveStatus.LIMIT_FAILED,
        "所持数が上限を超えるため、\n2件のギフトの受け取りに失敗しました"
    )]
    [InlineData(false, new[] { GiftReceiveStatus.SUCCESS }, GiftReceiveStatus.FAILED, null)]
    public void A_gift_receipt_names_its_failures_by_status(
        bool isLimit,
        GiftReceiveStatus[] statuses,
        GiftReceiveStatus asked,
        string? expected
    ) => Assert.Equal(expected, GiftBoxTopState.FailureText(Results(statuses), isLimit, asked));

    [Fact]
    public void Two_gifts_of_one_character_give_one_party_in_reward_in_first_seen_order()
    {
        CharacterPartyInStruct Record(uint character, int before, int after, int tips) =>
            new()
            {
                before = new CharacterStruct { master_character_id = character, plus = before },
                after = new CharacterStruct { master_character_id = character, plus = after },
                duplicate_reward = new DupulicateRewardStruct(),
                tips = tips,
            };

        // Character 3 stands between the two records of character 7, so records must be joined
        // even when they are not neighbours.
        var rewards = GiftBoxTopState.PartyInRewards([Record(7, 0, 1, 10), Record(3, 0, 0, 5), Record(7, 1, 2, 10)]);

        Assert.Equal([7u, 3u], rewards.Select(reward => reward.masterCharacterId));
        // The tips add up, 10 + 10 = 20, and addRank 2 covers both steps, plus 0 to 1 and 1 to 2.
        // The rank is 1, so it is not the final plus value of 2.
        Assert.Equal((1, 2, 20), (rewards[0].rank, rewards[0].addRank, rewards[0].tip));
    }

    [Fact]
    public void Receive_all_sends_the_receivable_rows_in_list_order_twenty_at_most()
    {
        // Every sixth id (6, 12, 18, 24, 30) cannot be received. That leaves 25 rows, more than
        // the limit of 20.
        var rows = Enumerable
            .Range(1, 30)
            .Select(id => new Mission { id = (uint)id, isEnableGet = id % 6 != 0 })
            .ToList();

        var ids = MissionTopState.Receivable(rows);

        Assert.Equal(20, ids.Length);
        Assert.Equal(1u, ids[0]);
        Assert.DoesNotContain(6u, ids);
        // Up to id 23 three rows are skipped (6, 12 and 18), so 23 is the twentieth receivable
        // one.
        Assert.Equal(23u, ids[^1]);
    }

    [Fact]
    public void The_cumulative_list_puts_receivable_then_event_missions_first_then_the_earlier_close_then_priority()
    {
        // A closeDay of 0 gives DateTime.MinValue, since a date cannot be made with day 0. Other
        // values are days of one month.
        MissionTopExtension.MissionData Row(uint id, bool get, MissionCategory category, uint priority, int closeDay) =>
            new()
            {
                viewModel = new Mission { id = id, isEnableGet = get },
                category = category,
                priority = priority,
                closedAt = closeDay == 0 ? DateTime.MinValue : new DateTime(2026, 7, closeDay),
            };
        var rows = new List<MissionTopExtension.MissionData>
        {
            Row(1, false, MissionCategory.NORMAL, 1, 0),
            Row(2, false, MissionCategory.EVENT, 9, 5),
            Row(3, true, MissionCategory.NORMAL, 50, 0),
            Row(4, false, MissionCategory.EVENT, 1, 9),
            Row(5, false, MissionCategory.NORMAL, 0, 0),
        };

        // List.Sort is not stable, so rows that compare as equal could come out in any order. Each
        // pair of rows here differs in some key, which keeps the expected order fixed.
        rows.Sort(MissionTopExtension.CompareCumulative);

        // Row 3 leads because it is receivable, despite its priority of 50. Of the event rows, 2
        // closes on the 5th and precedes 4, which closes on the 9th, although its priority is 9
        // against 1. The normal rows come last by rising priority, 5 with 0 and then 1 with 1.
        Assert.Equal([3u, 2u, 4u, 5u, 1u], rows.Select(row => row.viewModel.id));
    }

    /// <summary>
    /// One event item is enough to turn an asked Tip into the event tab. With none, the asked tab
    /// is mapped to its counterpart, and Event still opens the event tab although it is empty.
    /// </summary>
    [Theory]
    [InlineData(MarketStateParameter.TabType.LimitBreakPiece, 0, TokenShop.TabType.LimitBreakItem)]
    [InlineData(MarketStateParameter.TabType.Event, 0, TokenShop.TabType.EventShopItem)]
    [InlineData(MarketStateParameter.TabType.Tip, 0, TokenShop.TabType.Tip)]
    [InlineData(MarketStateParameter.TabType.Tip, 1, TokenShop.TabType.EventShopItem)]
    public void The_market_opens_on_the_asked_tab_or_on_events_when_there_are_any(
        MarketStateParameter.TabType asked,
        int eventItems,
        TokenShop.TabType expected
    )
    {
        var model = new TokenShop();
        for (var i = 0; i < eventItems; i++)
            model.eventShopItems.Add(new TokenShop.ExchangeItem());
        Assert.Equal(expected, MarketWarmupState.InitialTab(asked, model));
    }
}
