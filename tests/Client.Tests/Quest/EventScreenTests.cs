/*
 * Calls the event screen's state and view methods directly, with master rows put in memory in
 * place of loaded data, and checks the values they return. Small helpers build the input: Entry
 * and Page for the ranking, Settings for point thresholds, Bands and RewardsOfEvent1 for ranking
 * rewards, Story for story quests. The tables are shared and start out cleared, so a test that
 * needs rows puts them in first, and some tests call the code before doing so to see how it
 * handles a missing table. Messages collected in logged are part of the expected result.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Tests.Fixtures;
using RankingPager = Nemor.QuestEventRankingListMainState.EventRankingListManager;

namespace Client.Tests.Quest;

/// <summary>
/// The event screen's rules that hold without a server: the ranking's pages, the next reward, the reward bands and
/// their detail, the list focuses, the event buttons' places and the story result's join records.
/// </summary>
public sealed class EventScreenTests : StoreFixture
{
    /// <summary>
    /// Tests that expect a table to be missing rely on this: the next reward is null and the bands
    /// are empty until rows are put in.
    /// </summary>
    public EventScreenTests() => MasterTables.Clear();

    /// <summary>
    /// A page holds 20 ranks, so rank 45 lies on (45 - 1) / 20 + 1 = 3. Rank 0, no rank, still maps
    /// to page 1. The last row is the highest unsigned 32-bit rank, which the long arithmetic takes
    /// without overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L)]
    [InlineData(1L, 1L)]
    [InlineData(20L, 1L)]
    [InlineData(21L, 2L)]
    [InlineData(45L, 3L)]
    [InlineData(4294967295L, 214748365L)]
    public void A_rank_lies_on_its_page_and_no_rank_on_the_first(long rank, long page) =>
        Assert.Equal(page, RankingPager.GetPageByRank(rank));

    private static EventRankingStruct Entry(ulong player, uint rank) => new() { player_id = player, rank = rank };

    private static EventRankingDataStruct Page(uint group, params EventRankingStruct[] entries) =>
        new() { group_id = group, ranking = entries };

    [Fact]
    public void Pages_far_from_the_one_that_arrives_are_dropped_and_a_moved_player_is_held_twice()
    {
        var pager = new RankingPager(1, null, null);
        // Each page carries one player at its first rank: page 1 has rank 1, page 12 has rank 221.
        for (uint page = 1; page <= 12; page++)
            pager.StoreEventRankingData(page, Page(1, Entry(page * 100, (page - 1) * 20 + 1)));
        // Page 3 comes a second time with another player. Rank 41 from its first arrival is
        // expected to stay beside rank 45, so a repeated page adds to what is held.
        pager.StoreEventRankingData(3, Page(1, Entry(7777, 45)));
        // The player of rank 45 climbed to 242 before page 13 came: the page is taken as it stands.
        pager.StoreEventRankingData(13, Page(2, Entry(7777, 242), Entry(1300, 241)));

        var ranks = pager.eventRankingList.Select(entry => entry.rank).ToList();
        // Ranks 1 and 21 are gone: page 2 lies 11 pages from page 13, while page 3, at a distance
        // of 10, stays. The entries of page 13 came as 242 then 241 and are listed in rank order.
        Assert.Equal([41u, 45u, 61u, 81u, 101u, 121u, 141u, 161u, 181u, 201u, 221u, 241u, 242u], ranks);
        Assert.Equal(2, pager.eventRankingList.Count(entry => entry.player_id == 7777));
        // Of the two entries for this player the lookup gives the one with the better rank, which
        // is the older one here, not the latest to arrive.
        Assert.Equal(45u, pager.GetEventRankingByPlayerId(7777).rank);
        Assert.Equal(2u, pager.groupId);
    }

    /// <summary>
    /// With the cache off only the page that arrived last stays. With it on, the number is the
    /// greatest distance from the arriving page: at 14, page 2 is kept when page 16 comes and page
    /// 1, 15 away, is dropped. Zero means no limit.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new uint[] { 301 })]
    [InlineData(true, 0, new uint[] { 1, 21, 301 })]
    [InlineData(true, 14, new uint[] { 21, 301 })]
    public void The_cache_setting_says_which_pages_stay(bool cache, int pages, uint[] ranks)
    {
        var pager = new RankingPager(1, null, null);
        pager.SetCacheSetting(cache, pages);
        pager.StoreEventRankingData(2, Page(1, Entry(2, 21)));
        // Page 1 comes after page 2, so the expected order shows that the list is sorted by rank
        // and not by arrival.
        pager.StoreEventRankingData(1, Page(1, Entry(1, 1)));
        pager.StoreEventRankingData(16, Page(1, Entry(3, 301)));
        Assert.Equal(ranks, pager.eventRankingList.Select(entry => entry.rank));
    }

    [Fact]
    public void A_page_without_entries_changes_only_the_group()
    {
        var pager = new RankingPager(1, null, null);
        pager.StoreEventRankingData(1, Page(1, Entry(7, 1)));
        // The ranking array is left null here, and the next call passes no page at all. Neither
        // may throw or drop the stored entry, and the null page must leave the group at 3.
        pager.StoreEventRankingData(2, new EventRankingDataStruct { group_id = 3 });
        pager.StoreEventRankingData(2, null);
        Assert.Single(pager.eventRankingList);
        Assert.Equal(3u, pager.groupId);
        Assert.Equal("api/event/4/ranking?page=2", RankingPager.GetRequestUrl(4, 2));
    }

    /// <summary>
    /// Files every row under event 1 and uses its number as the reward id too. A count and interval
    /// of 0 make a setting with a single threshold.
    /// </summary>
    private static void Settings(params (uint number, uint amount, uint count, uint interval)[] rows) =>
        MasterTables.Put(
            b =>
                [
                    .. rows.Select(row =>
                        MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                            b,
                            master_event_id: 1,
                            number: row.number,
                            amount: row.amount,
                            master_event_point_reward_id: row.number,
                            repeat_count: row.count,
                            repeat_interval: row.interval
                        )
                    ),
                ],
            MasterEventPointRewardSetting.GetRootAsMasterEventPointRewardSetting
        );

    /// <summary>
    /// The second setting runs from 1500 in steps of 500. A total equal to a threshold has reached
    /// it, so 1500 leads on to 2000, while 120 has only passed the 100 of the first setting.
    /// </summary>
    [Theory]
    [InlineData(0u, 100ul)]
    [InlineData(120u, 1500ul)]
    [InlineData(1500u, 2000ul)]
    [InlineData(1999u, 2000ul)]
    public void The_next_reward_counts_a_repeating_setting_and_is_never_reached_already(uint total, ulong next)
    {
        Settings((1, 100, 0, 0), (2, 1500, 10, 500));
        Assert.Equal(next, QuestEventTopState.GetNextReward(1, total));
        Assert.True(QuestEventTopState.GetNextReward(1, total) > total);
    }

    [Fact]
    public void Every_threshold_reached_leaves_no_next_reward_and_no_table_none_either()
    {
        // Asked before Settings puts the table in, so this null stands for a missing table; moved
        // below the next line it would test something else.
        Assert.Null(QuestEventTopState.GetNextReward(1, 0));
        Settings((1, 100, 0, 0), (2, 1500, 10, 500));
        // The last threshold is 1500 + 10 * 500 = 6500, and a total that equals it leaves nothing
        // to come.
        Assert.Null(QuestEventTopState.GetNextReward(1, 6500));
    }

    // The reward list's main state as the ranking enters it for event 1, the event the bands are filed under.
    private static QuestEventRankingRewardMainState RewardsOfEvent1()
    {
        // The object is made without running its constructor, so its fields hold their defaults
        // until set. Only the event unit is filled in; code under test that starts reading another
        // field will find null or zero there.
        var parameter = (QuestEventRankingRewardMainStateParameter)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                typeof(QuestEventRankingRewardMainStateParameter)
            );
        var row = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(b, id: 1)
        );
        var rows = row.GroupById()[1];
        // The event's row is assigned by hand because no current time is set on this unit from
        // which to pick a running term.
        parameter.eventUnit = new QuestGameData.EventUnit(rows, []) { masterEvent = rows[0] };
        return new QuestEventRankingRewardMainState { parameter = parameter };
    }

    /// <summary>
    /// Numbers the bands from 1 in the order given and points each at reward 9. That reward is a
    /// character, a kind for which the tests expect no icon, so every band's reward list comes out
    /// empty.
    /// </summary>
    private static void Bands(params (uint high, uint low)[] bands)
    {
        MasterTables.Put(
            b =>
                [
                    .. bands.Select(
                        (band, index) =>
                            MasterEventRankingRewardSettingRow.CreateMasterEventRankingRewardSettingRow(
                                b,
                                master_event_id: 1,
                                number: (uint)index + 1,
                                master_event_ranking_reward_id: 9,
                                high_rank: band.high,
                                low_rank: band.low
                            )
                    ),
                ],
            MasterEventRankingRewardSetting.GetRootAsMasterEventRankingRewardSetting
        );
        MasterTables.Put(
            b =>
                [
                    MasterEventRankingRewardRow.CreateMasterEventRankingRewardRow(
                        b,
                        id: 9,
                        number: 1,
                        type: RewardType.CHARACTER,
                        value: 1,
                        amount: 1
                    ),
                ],
            MasterEventRankingReward.GetRootAsMasterEventRankingReward
        );
    }

    [Fact]
    public void Bands_come_best_first_and_only_the_podium_reads_as_one_place()
    {
        // The bands are given out of order to show the sorting by their best rank. The band from 1
        // to 10 covers ten places and still reads as one, so it is not the width of a band that
        // decides how it is written.
        Bands((11, 50), (4, 10), (1, 10), (3, 3), (2, 2));
        var bands = RewardsOfEvent1().CreateRewardInfos();
        Assert.Equal([1, 2, 3, 4, 11], bands.Select(band => band.numRankFrom));
        Assert.Equal(
            [
                ModalRankRewardList.RankType.Only,
                ModalRankRewardList.RankType.Only,
                ModalRankRewardList.RankType.Only,
                ModalRankRewardList.RankType.FromTo,
                ModalRankRewardList.RankType.FromTo,
            ],
            bands.Select(band => band.rankType)
        );
        Assert.All(bands, band => Assert.Empty(band.rankRewards));
    }

    [Fact]
    public void Without_the_tables_there_are_no_bands_and_the_missing_table_is_named()
    {
        Assert.Empty(RewardsOfEvent1().CreateRewardInfos());
        Assert.Equal(["MasterEventRankingRewardSettingが読み込まれていません"], logged.Select(message => message.text));

        // The first call has already logged its own missing table; without clearing, the exact
        // comparison below would see both messages.
        logged.Clear();
        Bands((1, 1));
        // Bands puts both tables in, and only the rewards are taken out again. The band itself
        // must survive this, just without rewards.
        MasterTables.Unload<MasterEventRankingReward>();
        var band = Assert.Single(RewardsOfEvent1().CreateRewardInfos());
        Assert.Empty(band.rankRewards);
        Assert.Equal(["MasterEventRankingRewardが読み込まれていません"], logged.Select(message => message.text));
    }

    [Fact]
    public void A_bands_detail_hides_the_badges_of_its_copy_only()
    {
        var item = new Item { isUseNum = true };
        var band = new ModalRankRewardList.RewardInfo
        {
            rankType = ModalRankRewardList.RankType.Only,
            numRankFrom = 1,
            numRankTo = 1,
            rankRewards = [new RankReward { rewardItem = item, rewardType = ViewModel.IconButtonType.Item }],
        };
        // The detail needs its own copy of each reward item, not only of the band: with a shared
        // item, hiding the badge here would hide it in the list too.
        var copy = QuestEventRankingRewardDetailState.CloneRewardForDetail(band);
        Assert.False(copy.rankRewards[0].rewardItem.isUseNum);
        Assert.True(item.isUseNum);
        Assert.NotSame(item, copy.rankRewards[0].rewardItem);
        Assert.Null(QuestEventRankingRewardDetailState.CloneRewardForDetail(null));
    }

    /// <summary>
    /// The focus is the first false flag, index 2 in the second row. When all are reached it stays
    /// on the last row, index 1 of two, and not one past the end; an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], 0)]
    [InlineData(new[] { true, true, false, false }, 2)]
    [InlineData(new[] { true, true }, 1)]
    public void The_point_rewards_open_on_the_first_not_reached(bool[] reached, int focus) =>
        Assert.Equal(
            focus,
            QuestEventPointRewardState.GetIndexFocus([
                .. reached.Select(get => new ModalRewardList.Reward { isGet = get }),
            ])
        );

    private static Scene Story(bool locked, bool isNew = false, bool unlocking = false) =>
        new()
        {
            isLocked = locked,
            isNew = isNew,
            isUnlockAnimation = unlocking,
        };

    [Fact]
    public void The_story_list_focuses_an_opening_story_then_a_new_one_then_the_last_open()
    {
        // With nothing open there is no last open story, and the index falls back to 0, not -1.
        Assert.Equal(0, QuestEventTopState.GetStoryListFocuseIndex([Story(true), Story(true)]));
        Assert.Equal(1, QuestEventTopState.GetStoryListFocuseIndex([Story(false), Story(false), Story(true)]));
        Assert.Equal(
            1,
            QuestEventTopState.GetStoryListFocuseIndex([Story(false), Story(false, isNew: true), Story(false)])
        );
        // The unlocking story wins although a new one comes before it, so the kinds are ranked
        // first and position matters only within a kind.
        Assert.Equal(
            2,
            QuestEventTopState.GetStoryListFocuseIndex([
                Story(false, isNew: true),
                Story(false),
                Story(false, unlocking: true),
            ])
        );
    }

    /// <summary>
    /// The market's place is returned even where there is no shop. In the second row it then equals
    /// the info button's place, 4; in the rows with a shop the two differ.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, 0, 4)]
    [InlineData(true, true, true, false, 4, 4)]
    [InlineData(false, true, true, true, 2, 4)]
    [InlineData(false, true, false, true, 1, 2)]
    [InlineData(false, false, true, true, 3, 4)]
    [InlineData(false, false, false, false, 2, 3)]
    public void The_event_buttons_take_their_places_by_what_the_page_shows(
        bool scenario,
        bool rank,
        bool point,
        bool shop,
        int info,
        int market
    ) => Assert.Equal((info, market), QuestEventUIView.EventButtonPlaces(scenario, rank, point, shop));

    [Theory]
    [InlineData(RewardType.EVENT_POINT, true)]
    [InlineData(RewardType.CHARACTER, false)]
    [InlineData(RewardType.QUEST, false)]
    [InlineData(RewardType.INVALID, false)]
    public void A_story_first_clear_shows_event_points_as_an_item_and_passes_over_what_it_cannot_show(
        RewardType type,
        bool shown
    )
    {
        MasterTables.Put(
            b => [MasterCommonRewardRow.CreateMasterCommonRewardRow(b, id: 1, number: 1, type: type, amount: 250)],
            MasterCommonReward.GetRootAsMasterCommonReward
        );
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.EVENT_POINT,
                        image_nameOffset: b.CreateString("reward_event_point")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        // The model starts as a weapon, a kind this method does not set for any of these types, so
        // finding it unchanged afterwards proves that an unsupported reward wrote nothing.
        var model = new BattleOverlayClearReward { rewardType = ViewModel.IconButtonType.Vek };
        QuestScenarioResultState.InitBattleOverlayClearViewModel(
            model,
            QuestScenarioResultState.GetCommonRewards(1)[0]
        );
        Assert.Equal(shown ? ViewModel.IconButtonType.Item : ViewModel.IconButtonType.Vek, model.rewardType);
        Assert.Equal(shown ? 250 : 0, model.getItem.number);
        Assert.Equal(shown ? "reward_event_point" : "", model.getItem.assetString ?? "");
        Assert.Equal(
            shown ? Array.Empty<string>() : [$"not supported type:{type}"],
            logged.Where(message => message.level == Engine.LogLevel.Warning).Select(message => message.text)
        );
        // An unsupported reward is worth a warning and no more; this holds for every row, the
        // supported one included.
        Assert.DoesNotContain(logged, message => message.level == Engine.LogLevel.Error);
    }

    [Fact]
    public void A_story_first_clear_title_shows_the_title_it_gave_not_only_its_kind()
    {
        MasterTables.Put(
            b =>
                [
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(
                        b,
                        id: 1,
                        number: 1,
                        type: RewardType.TITLE,
                        value: 7,
                        amount: 1
                    ),
                ],
            MasterCommonReward.GetRootAsMasterCommonReward
        );
        // This row describes the kind of reward, with a general name and the picture. The name
        // expected in the end comes from the title table, looked up by the reward's value 7, while
        // the picture still comes from here.
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.TITLE,
                        nameOffset: b.CreateString("称号"),
                        image_nameOffset: b.CreateString("reward_title")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        MasterTables.Put(
            b => [MasterTitleRow.CreateMasterTitleRow(b, id: 7, nameOffset: b.CreateString("星を継ぐ者"))],
            MasterTitle.GetRootAsMasterTitle
        );
        var model = new BattleOverlayClearReward();
        // Turned on beforehand, so that finding it off below shows that the method cleared it and
        // did not merely leave the default.
        model.getItem.isUseNum = true;

        QuestScenarioResultState.InitBattleOverlayClearViewModel(
            model,
            QuestScenarioResultState.GetCommonRewards(1)[0]
        );

        Assert.Equal(ViewModel.IconButtonType.Item, model.rewardType);
        Assert.Equal(
            ("星を継ぐ者", 7u, "reward_title"),
            (model.getItem.name, model.getItem.masterId, model.getItem.assetString)
        );
        Assert.Equal((1, false), (model.getItem.number, model.getItem.isUseNum));
    }

    // A weapon, a gear or an emblem is shown under its own kind, not as an item with a count.
    [Theory]
    [InlineData(RewardType.VEK, ViewModel.IconButtonType.Vek)]
    [InlineData(RewardType.GEAR, ViewModel.IconButtonType.Gear)]
    [InlineData(RewardType.EMBLEM, ViewModel.IconButtonType.Emblem)]
    public void A_story_first_clear_shows_a_weapon_a_gear_or_an_emblem_as_its_own_kind(
        RewardType type,
        ViewModel.IconButtonType shown
    )
    {
        MasterTables.Put(
            b =>
                [
                    MasterCommonRewardRow.CreateMasterCommonRewardRow(
                        b,
                        id: 1,
                        number: 1,
                        type: type,
                        value: 5,
                        level: 3,
                        amount: 2
                    ),
                ],
            MasterCommonReward.GetRootAsMasterCommonReward
        );
        // Starting from the item kind makes the change to the reward's own kind visible.
        var model = new BattleOverlayClearReward { rewardType = ViewModel.IconButtonType.Item };

        QuestScenarioResultState.InitBattleOverlayClearViewModel(
            model,
            QuestScenarioResultState.GetCommonRewards(1)[0]
        );

        // The reward's amount is 2, but the item's number stays 0: for these kinds the count is
        // not written to the item part of the model.
        Assert.Equal((shown, 0), (model.rewardType, model.getItem.number));
    }

    /// <summary>
    /// The longer of the two numbers decides: up to two digits is normal, three is middle, four is
    /// small. So 31 to 100 is already middle because of its end. An end of 0 leaves the start,
    /// 1001, to decide.
    /// </summary>
    [Theory]
    [InlineData(4, 10, ModalRankRewardListUIView.RankSize.Normal)]
    [InlineData(11, 99, ModalRankRewardListUIView.RankSize.Normal)]
    [InlineData(31, 100, ModalRankRewardListUIView.RankSize.Middle)]
    [InlineData(101, 200, ModalRankRewardListUIView.RankSize.Middle)]
    [InlineData(501, 1000, ModalRankRewardListUIView.RankSize.Small)]
    [InlineData(1001, 0, ModalRankRewardListUIView.RankSize.Small)]
    public void A_band_writes_its_places_smaller_as_they_grow_longer(
        int from,
        int to,
        ModalRankRewardListUIView.RankSize size
    ) => Assert.Equal(size, ModalRankRewardListUIView.GetRankSize(from, to));

    /// <summary>
    /// Japan is nine hours ahead of UTC, so midnight reads 09:00 and the last second of a year
    /// falls on the next day, 1/1. Seconds are cut off, not rounded, and the year is not shown.
    /// Text that is no time gives an empty string and does not throw.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01 00:00:00", "1/1 09:00")]
    [InlineData("2030-12-31 23:59:59", "1/1 08:59")]
    [InlineData("soon", "")]
    [InlineData("", "")]
    public void A_period_end_reads_in_japan_time(string utc, string text) =>
        Assert.Equal(text, QuestEventTopState.ToJstPeriodText(utc));

    [Fact]
    public void A_character_who_joins_twice_in_one_scene_is_one_record_with_its_gains_summed()
    {
        CharacterPartyInStruct Join(uint master, int tips) =>
            new()
            {
                before = new CharacterStruct { master_character_id = master },
                after = new CharacterStruct { master_character_id = master },
                duplicate_reward = new DupulicateRewardStruct(),
                tips = tips,
            };
        // Character 6 joins first and third with 2 in between, so equal characters are gathered
        // from the whole list and not only when adjacent. Records keep the order of the first
        // join, and the tips add up to 5 + 7 = 12.
        var rewards = QusetScenarioTopState.CreatePartyInRewards([Join(6, 5), Join(2, 1), Join(6, 7)]);
        Assert.Equal([6u, 2u], rewards.Select(reward => reward.masterCharacterId));
        Assert.Equal(12, rewards[0].tip);
    }

    /// <summary>
    /// The marker is removed wherever it stands and as often as it occurs, not only at the start:
    /// the doubled one goes entirely, and the one in the middle goes too. Null details give an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("scenario_story_beacon_letter", "story_beacon_letter")]
    [InlineData("scenario_scenario_twice", "twice")]
    [InlineData("story_scenario_inside", "story_inside")]
    [InlineData(null, "")]
    public void A_story_quest_names_its_scene_by_its_details_without_the_prefix(string? details, string scene) =>
        Assert.Equal(scene, QuestScenarioStateParameter.ToScenarioName(details));
}
