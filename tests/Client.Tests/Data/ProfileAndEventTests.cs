/*
 * Checks how the store takes in event results, emblems, titles and home counts, and when
 * announcements are offered. The constructor puts emblem 40, title 50 and an empty mission table
 * into the static master tables and gives the store player 1; tests then pass payloads to the
 * Store methods and read back maps, flags, raised events and the player's ids. Where a result is
 * checked, null means success and a Message tells the failure. The announcement test works on
 * static state of GameData instead of the store.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class ProfileAndEventTests : StoreFixture
{
    private readonly SettingsFolder folder = new();

    public ProfileAndEventTests()
    {
        MasterTables.Clear();
        MasterTables.Put(b => [MasterEmblemRow.CreateMasterEmblemRow(b, id: 40)], MasterEmblem.GetRootAsMasterEmblem);
        MasterTables.Put(b => [MasterTitleRow.CreateMasterTitleRow(b, id: 50)], MasterTitle.GetRootAsMasterTitle);
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
        store.player = Player(1);
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The non-zero player_id makes this count as a real ranking entry. The name is made from the
    /// rank, so "P4" tells which answer a stored name came from.
    /// </summary>
    private static QuestEndDataStruct QuestEnd(uint score, uint rank, uint points, uint damage) =>
        new()
        {
            event_point = new EventPointStruct { point = points },
            event_ranking = new EventRankingStruct
            {
                player_id = 7,
                score = score,
                rank = rank,
                damage = damage,
                player_name = "P" + rank,
            },
        };

    [Fact]
    public void The_best_score_stays_while_rank_and_points_follow_the_latest_quest()
    {
        // Scores of 100 and then 90: the stored score stays 100 together with its damage of 777,
        // while rank 4 and name P4 come from the later answer.
        store.StoreEventDataStruct(3, QuestEnd(score: 100, rank: 9, points: 10, damage: 777));
        store.StoreEventDataStruct(3, QuestEnd(score: 90, rank: 4, points: 20, damage: 5));
        var ranking = store.eventDatas[3].event_ranking;
        Assert.Equal((100u, 777u, 4u, "P4"), (ranking.score, ranking.damage, ranking.rank, ranking.player_name));

        // An answer without a ranking leaves the stored entry as the same object, and the points
        // still move on to 30.
        store.StoreEventDataStruct(3, new QuestEndDataStruct { event_point = new EventPointStruct { point = 30 } });
        Assert.Same(ranking, store.eventDatas[3].event_ranking);
        Assert.Equal(30u, store.eventDatas[3].event_point.point);

        // 101 beats 100, so score and damage change together. Damage falls from 777 to 6 because
        // it belongs to the best score and has no maximum of its own.
        store.StoreEventDataStruct(3, QuestEnd(score: 101, rank: 1, points: 40, damage: 6));
        Assert.Equal((101u, 6u), (store.eventDatas[3].event_ranking.score, store.eventDatas[3].event_ranking.damage));
    }

    [Fact]
    public void An_entry_without_a_player_counts_as_no_entry_when_a_quest_end_is_merged()
    {
        // The event answer of a player who has not played for the ranking carries an empty entry.
        store.StoreEventDataStruct(3, new EventDataStruct { event_ranking = new EventRankingStruct { score = 50 } });
        // The score of 0 is below the stored 50, so a plain merge would keep 50. As the stored
        // entry has no player, the latest one is taken over whole.
        var latest = QuestEnd(score: 0, rank: 12, points: 10, damage: 3);
        store.StoreEventDataStruct(3, latest);
        Assert.Same(latest.event_ranking, store.eventDatas[3].event_ranking);

        var kept = store.eventDatas[3].event_ranking;
        // The reverse case: here the incoming entry has no player, and it must not overwrite the
        // stored one.
        store.StoreEventDataStruct(
            3,
            new QuestEndDataStruct { event_point = new EventPointStruct(), event_ranking = new EventRankingStruct() }
        );
        Assert.Same(kept, store.eventDatas[3].event_ranking);
    }

    [Fact]
    public void An_event_answer_without_data_stores_nothing()
    {
        // The call fails without leaving an entry for event 3 behind.
        Assert.Equal(
            "EventSuccessResponsePayload.data is null",
            store.StoreEventSuccessResponsePaylaod(3, new EventSuccessResponsePayload()).Message
        );
        Assert.Empty(store.eventDatas);
    }

    [Fact]
    public void Emblem_lists_and_changes()
    {
        EmblemGetSuccessResponsePayload List(params EmblemStruct[] emblems) =>
            new() { data = new EmblemGetDataStruct { emblems = emblems } };
        // The same emblem comes twice; one entry is kept, and the list still counts as completely
        // stored.
        Assert.Null(
            store.StoreEmblemGetSuccressResponsePayload(
                List(
                    new EmblemStruct { id = 1, master_emblem_id = 40 },
                    new EmblemStruct { id = 1, master_emblem_id = 40 }
                )
            )
        );
        Assert.True(store.isStoredAllEmbrems);
        Assert.Single(store.emblems);

        var raised = new List<uint>();
        store.onChangeEmblem += raised.Add;
        var post = new EmblemPostSuccessResponsePayload { data = new EmblemPostDataStruct() };
        // The number posted is the id of an owned emblem, not a master id. The store holds id 1,
        // so 5 is refused; posting 1 gives the player that emblem's master id, 40.
        Assert.Equal(
            "リクエストされたエンブレム(ID:5)を所持していません",
            store.StoreEmblemPostSuccessResponsePayload(5, post).Message
        );
        Assert.Null(store.StoreEmblemPostSuccessResponsePayload(1, post));
        Assert.Equal(40u, store.player.master_emblem_id);
        // Id 0 takes the emblem off and needs no owned entry. The two values in raised show that
        // the refused post raised nothing.
        Assert.Null(store.StoreEmblemPostSuccessResponsePayload(0, post));
        Assert.Equal([40u, 0u], raised);

        // Set back by hand, since the first list left it true; the last assert can then show that
        // neither the failing list nor the answer without an emblems array marks the list
        // complete.
        store.isStoredAllEmbrems = false;
        Assert.Equal(
            "failed to create emblem data.",
            store
                .StoreEmblemGetSuccressResponsePayload(List(new EmblemStruct { id = 2, master_emblem_id = 41 }))
                .Message
        );
        Assert.Null(
            store.StoreEmblemGetSuccressResponsePayload(
                new EmblemGetSuccessResponsePayload { data = new EmblemGetDataStruct() }
            )
        );
        Assert.Empty(store.emblems);
        Assert.False(store.isStoredAllEmbrems);
    }

    [Fact]
    public void A_title_change_shows_the_owned_title()
    {
        store.StoreTitleGetSuccessResponsePayload(
            new TitleGetSuccessResponsePayload
            {
                data = new TitleGetDataStruct { titles = [new TitleStruct { id = 2, master_title_id = 50 }] },
            }
        );
        var post = new TitlePostSuccessResponsePayload { data = new TitlePostDataStruct() };
        // Owned title 2 carries master id 50, which the player gets. The refused post of title 3
        // after it leaves that 50 in place.
        Assert.Null(store.StoreTitlePostSuccessResponsePayload(2, post));
        Assert.Equal(50u, store.player.master_title_id);
        Assert.Equal(
            "リクエストされた称号(ID:3)を所持していません",
            store.StoreTitlePostSuccessResponsePayload(3, post).Message
        );
        Assert.Equal(50u, store.player.master_title_id);

        // Attached after the earlier posts, so the list holds just the removal by id 0.
        var raised = new List<uint>();
        store.onChangeTitle += raised.Add;
        Assert.Null(store.StoreTitlePostSuccessResponsePayload(0, post));
        Assert.Equal(0u, store.player.master_title_id);
        Assert.Equal([0u], raised);
    }

    [Fact]
    public void An_empty_title_list_empties_the_store_and_marks_it_complete()
    {
        var full = new TitleGetSuccessResponsePayload
        {
            data = new TitleGetDataStruct { titles = [new TitleStruct { id = 2, master_title_id = 50 }] },
        };
        Assert.Null(store.StoreTitleGetSuccessResponsePayload(full));
        // Set back to false so that the empty list has to raise it again; title 2 is still stored
        // and has to go as well.
        store.isStoredAllTitles = false;

        var empty = new TitleGetSuccessResponsePayload { data = new TitleGetDataStruct { titles = [] } };
        Assert.Null(store.StoreTitleGetSuccessResponsePayload(empty));
        Assert.Empty(store.titles);
        Assert.True(store.isStoredAllTitles);
    }

    [Fact]
    public void Announcements_are_offered_once_per_japan_day_when_nothing_is_new()
    {
        // 03:00 UTC is noon in Japan, nine hours ahead, on 28 December.
        var checkedAt = new DateTime(2026, 12, 28, 3, 0, 0, DateTimeKind.Utc);
        GameData.announcementCache.Cacahe([new AnnouncementStruct { id = 1, update_count = 1 }]);
        GameData.NotifyAnnouncementCheck(checkedAt);
        // Announcement 2 was not in the list when the check was noted, so it alone is offered as a
        // popup. The list is then put back to announcement 1, or number 2 could itself count as
        // new below.
        GameData.announcementCache.Cacahe([
            new AnnouncementStruct { id = 1, update_count = 1 },
            new AnnouncementStruct { id = 2, is_force_popup = true },
        ]);
        Assert.Equal([2u], GameData.GetForcePopupAnnouncementIdList());
        GameData.announcementCache.Cacahe([new AnnouncementStruct { id = 1, update_count = 1 }]);

        // 14:59 UTC is 23:59 in Japan, still the day of the check, and 15:01 UTC is 00:01 on the
        // 29th. The list is unchanged between the calls, so the new Japan day alone turns the
        // answer to true.
        Assert.False(GameData.HasNewAnnouncement(new DateTime(2026, 12, 28, 14, 59, 0, DateTimeKind.Utc)));
        Assert.True(GameData.HasNewAnnouncement(new DateTime(2026, 12, 28, 15, 1, 0, DateTimeKind.Utc)));
        Assert.False(GameData.HasForcePopupAnnouncement());
    }

    [Fact]
    public void The_home_count_sets_the_badges()
    {
        store.StoreHomeCountGetSuccessResponsePayload(
            new HomeCountGetSuccessResponsePayload
            {
                data = new HomeCountGetDataStruct
                {
                    announcements = [],
                    unread_count = 2,
                    unreceived_count = 5,
                },
            }
        );
        // The counts differ, so a swap of the announcement badge and the gift badge would show.
        Assert.Equal((2, 5), (store.unreadAnnouncementNum, store.giftBadgeNum));
    }
}
