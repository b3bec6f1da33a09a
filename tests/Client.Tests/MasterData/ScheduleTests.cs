/*
 * Checks the rules that decide by time or by conditions: open periods, banners, events with days
 * and daily windows, point rewards, quest unlocks and the tokens reported for purchases and
 * quests. The time is passed in as an argument, mostly the fixed Noon, so results do not depend on
 * the clock. Events and Windows register their tables because the static event lookups fetch them
 * by themselves, and also return them for direct calls. EventTokens registers the token table,
 * which GetEventTokens needs to turn matching rows into token texts.
 */
using CorvelGameLib;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class ScheduleTests : MasterTestBase
{
    /// <summary>
    /// A Wednesday. The dates and windows in the tests are chosen around this moment, so moving it
    /// changes the expected results.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The second and third cases put a limit exactly on Noon: the start belongs to the period and
    /// the end does not. In the fourth the limits are reversed, and Noon lies before the start and
    /// after the end.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("2026-03-04 12:00:00", "", true)]
    [InlineData("", "2026-03-04 12:00:00", false)]
    [InlineData("2026-03-05 00:00:00", "2026-03-01 00:00:00", false)]
    [InlineData("2026-03-01 00:00:00", "2026-03-02 00:00:00", false)]
    public void A_period_opens_at_its_start_and_closes_at_its_end(string openAt, string closeAt, bool open) =>
        Assert.Equal(open, MasterUtils.IsOpen(Noon, openAt, closeAt));

    [Fact]
    public void A_period_text_that_is_no_date_is_reported_each_time()
    {
        // The two limits differ: a start that cannot be read keeps the period closed, while such
        // an end leaves it open. Both are logged as warnings, not errors.
        Assert.False(MasterUtils.IsOpen(Noon, "someday", ""));
        Assert.True(MasterUtils.IsOpen(Noon, "", "never"));
        Assert.Equal(["invalid date time format:someday", "invalid date time format:never"], Warnings);
    }

    [Fact]
    public void Open_banners_come_highest_priority_first()
    {
        // The largest uint guards the sort: read as a signed number it would be -1 and come last.
        // Of the two rows with priority 10 one closed on 1 March, so 10 appears once in the
        // result.
        MasterHomeBanner banners = TableFixture.Table(
            MasterHomeBanner.GetRootAsMasterHomeBanner,
            b => MasterHomeBannerRow.CreateMasterHomeBannerRow(b, priority: 5),
            b =>
                MasterHomeBannerRow.CreateMasterHomeBannerRow(
                    b,
                    priority: 10,
                    closed_atOffset: b.CreateString("2026-03-01")
                ),
            b => MasterHomeBannerRow.CreateMasterHomeBannerRow(b, priority: uint.MaxValue),
            b => MasterHomeBannerRow.CreateMasterHomeBannerRow(b, priority: 10)
        );

        Assert.Equal([uint.MaxValue, 10u, 5u], banners.FindActiveBanners(Noon).Select(r => r.Priority));
    }

    private static MasterEvent Events(params Func<FlatBufferBuilder, int>[] rows) =>
        Loaded(TableFixture.Table(MasterEvent.GetRootAsMasterEvent, rows));

    /// <summary>
    /// A week of 127 is 64 + 32 + 16 + 8 + 4 + 2 + 1, all seven day bits, so a test that names no
    /// week is not limited by day.
    /// </summary>
    private static int Event(
        FlatBufferBuilder b,
        uint id,
        uint number = 1,
        EventType type = EventType.GENERAL,
        uint week = 127,
        uint time = 0,
        string openAt = "",
        string closeAt = "",
        string resultCloseAt = ""
    )
    {
        // The strings have to be finished before the row is started, because FlatBuffers cannot
        // nest them in an open table; the row then stores their offsets.
        var opened = b.CreateString(openAt);
        var closed = b.CreateString(closeAt);
        var result = b.CreateString(resultCloseAt);
        return MasterEventRow.CreateMasterEventRow(
            b,
            id: id,
            number: number,
            type: type,
            week: week,
            master_event_time_id: time,
            opened_atOffset: opened,
            closed_atOffset: closed,
            result_closed_atOffset: result
        );
    }

    /// <summary>
    /// Several windows may share an id and then act as alternatives. Called with no arguments, this
    /// still registers a table, an empty one, which is not the same as a missing table.
    /// </summary>
    private static MasterEventTime Windows(params (uint id, string start, string end)[] windows) =>
        Loaded(
            TableFixture.Table(
                MasterEventTime.GetRootAsMasterEventTime,
                windows
                    .Select(w =>
                        (Func<FlatBufferBuilder, int>)(
                            b =>
                            {
                                var start = b.CreateString(w.start);
                                var end = b.CreateString(w.end);
                                return MasterEventTimeRow.CreateMasterEventTimeRow(
                                    b,
                                    id: w.id,
                                    start_timeOffset: start,
                                    end_timeOffset: end
                                );
                            }
                        )
                    )
                    .ToArray()
            )
        );

    [Fact]
    public void A_ranking_stays_open_through_its_result_phase_only_when_asked()
    {
        Windows();
        // At Noon both events are past their closing time, midnight on 4 March, but before the end
        // of their results, midnight on 5 March. Besides the id, only the type differs.
        MasterEvent events = Events(
            b => Event(b, 1, type: EventType.RANKING, closeAt: "2026-03-04 00:00", resultCloseAt: "2026-03-05 00:00"),
            b => Event(b, 2, type: EventType.GENERAL, closeAt: "2026-03-04 00:00", resultCloseAt: "2026-03-05 00:00")
        );
        MasterEventRow ranking = events.GetData(0);

        Assert.True(MasterEventExtension.IsOpen(1, Noon, true));
        Assert.False(MasterEventExtension.IsOpen(1, Noon, false));
        // This check and IsRankingOpen take no flag and leave the result phase out.
        Assert.False(MasterEventExtension.IsOpenForCharacterPersonalSkill(1, Noon));
        Assert.False(ranking.IsRankingOpen(Noon));
        // The result time of a GENERAL event is ignored even with the flag set.
        Assert.False(MasterEventExtension.IsOpen(2, Noon, true));
    }

    [Fact]
    public void An_event_is_open_on_its_days_inside_one_of_its_windows()
    {
        // Windows are compared with the UTC time of day: 12:00 lies between 11:30 and 12:30,
        // whereas 21:00 would lie in none of them.
        Windows((4, "09:00:00", "10:00:00"), (4, "11:30:00", "12:30:00"), (5, "13:00:00", "14:00:00"));
        // Wednesday noon UTC is Wednesday 21:00 in Japan: bit 4.
        Events(
            b => Event(b, 1, week: 4, time: 4),
            b => Event(b, 2, week: 123, time: 4),
            b => Event(b, 3, time: 5),
            b => Event(b, 4, time: 8)
        );

        // Event 1 has the Wednesday bit and a window around noon. Event 2 has 127 - 4 = 123, every
        // day but Wednesday. Event 3 has only a window that starts at 13:00. Event 4 names window
        // id 8, which has no rows, and so is not limited by time of day.
        Assert.Equal(
            [true, false, false, true],
            new uint[] { 1, 2, 3, 4 }.Select(id => MasterEventExtension.IsOpen(id, Noon, true))
        );
    }

    [Fact]
    public void The_latest_row_of_an_event_is_the_last_opened_before_one_that_has_not()
    {
        MasterEvent events = Events(
            b => Event(b, 1, number: 3, openAt: "2026-03-10"),
            b => Event(b, 1, number: 1, openAt: "2026-03-01"),
            b => Event(b, 1, number: 2, openAt: "2026-03-03")
        );
        // GroupById sorts the rows of an event by number, here from 3, 1, 2 to 1, 2, 3, and
        // GetLatestMasterEvent is given the sorted group.
        List<MasterEventRow> group = events.GroupById()[1];

        Assert.Equal([1u, 2u, 3u], group.Select(r => r.Number));
        Assert.Equal(2u, MasterEventExtension.GetLatestMasterEvent(group, Noon).Number);
        // Before the first opening the first row is returned and not null, so getting a row does
        // not mean that the event is open.
        Assert.Equal(1u, MasterEventExtension.GetLatestMasterEvent(group, new DateTime(2026, 2, 1)).Number);
        Assert.Equal(3u, MasterEventExtension.GetLatestMasterEvent(group, new DateTime(2026, 4, 1)).Number);
    }

    [Fact]
    public void The_latest_row_brings_the_window_that_is_open_now()
    {
        MasterEventTime times = Windows((4, "09:00:00", "10:00:00"), (4, "11:30:00", "12:30:00"));
        MasterEvent events = Events(b => Event(b, 1, time: 4));

        MasterEventRow row = MasterEventExtension.GetLatestMasterEvent(
            events.GroupById()[1],
            times.GroupById(),
            Noon,
            out var windows,
            out var window
        );

        Assert.Equal(2, windows.Count);
        Assert.Equal("11:30:00", window.StartTime);
        Assert.True(row.IsOpen(windows, window, Noon, true));
        // The event has windows but none is passed as the current one, so it counts as closed.
        Assert.False(row.IsOpen(windows, null, Noon, true));
    }

    /// <summary>
    /// Setting 1 has the threshold 100. Setting 2 starts at 300 and repeats twice in steps of 100,
    /// giving 300, 400 and 500. The threshold must be above the total, so 100 already leads to
    /// setting 2, 450 still has 500 ahead, and 500 has nothing left, which the expected 0 stands
    /// for.
    /// </summary>
    [Theory]
    [InlineData(50u, 1u)]
    [InlineData(100u, 2u)]
    [InlineData(300u, 2u)]
    [InlineData(450u, 2u)]
    [InlineData(500u, 0u)]
    public void The_next_point_reward_is_the_first_setting_with_a_threshold_above_the_total(uint total, uint number)
    {
        // Setting 2 is stored before setting 1, so the case with a total of 50 shows that table
        // order does not decide.
        MasterEventPointRewardSetting settings = TableFixture.Table(
            MasterEventPointRewardSetting.GetRootAsMasterEventPointRewardSetting,
            b =>
                MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                    b,
                    master_event_id: 1,
                    number: 2,
                    amount: 300,
                    repeat_count: 2,
                    repeat_interval: 100
                ),
            b =>
                MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                    b,
                    master_event_id: 1,
                    number: 1,
                    amount: 100
                )
        );

        Assert.Equal(number, settings.GetNextReward(1, total)?.Number ?? 0);
    }

    [Fact]
    public void Clearing_a_quest_unlocks_the_events_of_the_quests_it_opens()
    {
        // Clearing quest 10 at level 1 opens quest 20, which belongs to event 7. Quest 30 asks for
        // a clear count of 2 and is left out, and event 8 with it.
        MasterQuestAppearance appearances = TableFixture.Table(
            MasterQuestAppearance.GetRootAsMasterQuestAppearance,
            b =>
                MasterQuestAppearanceRow.CreateMasterQuestAppearanceRow(
                    b,
                    master_quest_id: 20,
                    type: QuestAppearanceType.CLEAR_COUNT,
                    target_master_quest_id: 10,
                    target_quest_level: 1,
                    value: 1
                ),
            b =>
                MasterQuestAppearanceRow.CreateMasterQuestAppearanceRow(
                    b,
                    master_quest_id: 30,
                    type: QuestAppearanceType.CLEAR_COUNT,
                    target_master_quest_id: 10,
                    target_quest_level: 1,
                    value: 2
                )
        );
        MasterEventQuest eventQuests = TableFixture.Table(
            MasterEventQuest.GetRootAsMasterEventQuest,
            b => MasterEventQuestRow.CreateMasterEventQuestRow(b, master_event_id: 7, master_quest_id: 20),
            b => MasterEventQuestRow.CreateMasterEventQuestRow(b, master_event_id: 8, master_quest_id: 30)
        );
        MasterEvent events = TableFixture.Table(
            MasterEvent.GetRootAsMasterEvent,
            b => MasterEventRow.CreateMasterEventRow(b, id: 7, category: EventCategory.SUB_STORY),
            b => MasterEventRow.CreateMasterEventRow(b, id: 8, category: EventCategory.SUB_STORY)
        );

        // INVALID switches the category filter off. With EVENT nothing is left, since both events
        // are SUB_STORY.
        Assert.Equal(
            [7u],
            events.FindAllUnlockEvent(appearances, eventQuests, 10, 1, EventCategory.INVALID).Select(r => r.Id)
        );
        Assert.Empty(events.FindAllUnlockEvent(appearances, eventQuests, 10, 1, EventCategory.EVENT));
    }

    // The event token table, its rows numbered from 1 in the order given.
    private void EventTokens(params string[] tokens) =>
        Loaded(
            TableFixture.Table(
                MasterTrackvaneEventToken.GetRootAsMasterTrackvaneEventToken,
                [
                    .. tokens.Select<string, Func<Google.FlatBuffers.FlatBufferBuilder, int>>(
                        (token, index) =>
                            b =>
                                MasterTrackvaneEventTokenRow.CreateMasterTrackvaneEventTokenRow(
                                    b,
                                    id: (uint)(index + 1),
                                    event_tokenOffset: b.CreateString(token)
                                )
                    ),
                ]
            )
        );

    [Fact]
    public void A_purchase_reports_the_tokens_whose_every_condition_holds()
    {
        // The tokens get ids 1, 2 and 3. Token 1 has two conditions, token 2 has no condition row,
        // and token 3 has a condition value of 7 that no product meets; the last two are not
        // reported.
        EventTokens("gems100", "none", "bad");
        MasterTrackvanePackage conditions = TableFixture.Table(
            MasterTrackvanePackage.GetRootAsMasterTrackvanePackage,
            b =>
                MasterTrackvanePackageRow.CreateMasterTrackvanePackageRow(
                    b,
                    master_trackvane_event_token_id: 1,
                    condition: TrackvanePackageCondition.CONTAINS_PRODUCT_ID,
                    textOffset: b.CreateString("gem")
                ),
            b =>
                MasterTrackvanePackageRow.CreateMasterTrackvanePackageRow(
                    b,
                    master_trackvane_event_token_id: 1,
                    condition: TrackvanePackageCondition.MORE_THAN_OR_EQUAL,
                    variable: TrackvanePackageVariable.GEM_TOTAL,
                    value: 100
                ),
            b =>
                MasterTrackvanePackageRow.CreateMasterTrackvanePackageRow(
                    b,
                    master_trackvane_event_token_id: 3,
                    condition: (TrackvanePackageCondition)7
                )
        );

        // The product meets both conditions of token 1: its id contains gem, and its total of 100
        // reaches the limit exactly. The next one, with 99, matches by id only, which is not
        // enough.
        Assert.Equal(
            ["gems100"],
            conditions.GetEventTokens(new Product("""{"product_id":"pack.gem.100","total_gem":"100"}"""))
        );
        Assert.Empty(conditions.GetEventTokens(new Product("""{"product_id":"pack.gem.99","total_gem":"99"}""")));
        // A gem count that is not a number is read as 0 and does not throw.
        Assert.Equal(0, new Product("""{"free_gem":"lots"}""").getFree());
    }

    [Fact]
    public void A_product_id_condition_without_its_text_holds_for_no_product_and_spoils_no_other_token()
    {
        EventTokens("untexted", "any");
        // The first row has no text at all. It has to fail by itself without an exception, or
        // token 2 would be lost with it.
        MasterTrackvanePackage conditions = TableFixture.Table(
            MasterTrackvanePackage.GetRootAsMasterTrackvanePackage,
            b =>
                MasterTrackvanePackageRow.CreateMasterTrackvanePackageRow(
                    b,
                    master_trackvane_event_token_id: 1,
                    condition: TrackvanePackageCondition.CONTAINS_PRODUCT_ID
                ),
            b =>
                MasterTrackvanePackageRow.CreateMasterTrackvanePackageRow(
                    b,
                    master_trackvane_event_token_id: 2,
                    condition: TrackvanePackageCondition.CONTAINS_PRODUCT_ID,
                    textOffset: b.CreateString("")
                )
        );

        Assert.Equal(["any"], conditions.GetEventTokens(new Product("""{"product_id":"pack.gem.100"}""")));
    }

    [Fact]
    public void Without_the_token_table_no_token_is_reported()
    {
        // The link for quest 1 at level 1 exists, so the empty result comes from the token table,
        // which this test does not register.
        MasterTrackvaneQuest links = TableFixture.Table(MasterTrackvaneQuest.GetRootAsMasterTrackvaneQuest, b =>
            MasterTrackvaneQuestRow.CreateMasterTrackvaneQuestRow(
                b,
                master_quest_id: 1,
                quest_level: 1,
                master_trackvane_event_token_id: 1
            )
        );

        Assert.Empty(links.GetEventTokens(1, 1));
    }
}
