/*
 * Checks the quest catalogue that the store builds from the master tables and the server's
 * progress, and the views, result pages and unlock notices that read it. The constructor lays out
 * the static tables, and a test may put its own version of one. The first
 * StoreQuestSuccessResponsePayload call builds the catalogue and later calls update the same
 * object, so tables that shape it must be in place before that call. Tests then reach quests
 * through questManager by id and level, through mainStory by chapter, or through eventQuest by
 * event, and pass them on. Private helpers below build answers and rows with defaults.
 */
using Nemor;
using static QuestGameData;

namespace Client.Tests.Data;

/// <summary>
/// Two seasons in table order 2 then 1: chapters 10 and 11 of season 2, chapter 20 of season 1. Story quests 100
/// (levels 1 and 2), 101 (opens after one clear of 100, twice a half day), 110 (opens after a quest that does not
/// exist; has a sortie condition) and 200. Event 7 is a point-scenario ranking event with scene 300, battle 301 and
/// scene 302; event 8 is a sub story with 301 (supporter forced) and scene 302, and the higher priority.
/// </summary>
public sealed class QuestCatalogueTests : StoreFixture
{
    public QuestCatalogueTests()
    {
        MasterTables.Clear();
        // Season 2 stands before season 1 so that table order can be told from id order.
        MasterTables.Put(b => [Season(b, 2), Season(b, 1)], MasterQuestSeason.GetRootAsMasterQuestSeason);
        MasterTables.Put(
            b =>
                [
                    MasterQuestChapterRow.CreateMasterQuestChapterRow(b, id: 10, master_season_id: 2, number: 1),
                    MasterQuestChapterRow.CreateMasterQuestChapterRow(b, id: 11, master_season_id: 2, number: 2),
                    MasterQuestChapterRow.CreateMasterQuestChapterRow(b, id: 20, master_season_id: 1, number: 1),
                ],
            MasterQuestChapter.GetRootAsMasterQuestChapter
        );
        // Quests 300 to 302 have chapter 0, which no chapter row carries. They stay out of the
        // story and are reached through the event links below.
        MasterTables.Put(
            b =>
                [
                    Quest(b, 100, 10, 1),
                    Quest(b, 101, 10, 2),
                    Quest(b, 110, 11, 1),
                    Quest(b, 200, 20, 1),
                    Quest(b, 300, 0, 1, QuestCategory.SCENE),
                    Quest(b, 301, 0, 2),
                    Quest(b, 302, 0, 3, QuestCategory.SCENE),
                ],
            MasterQuest.GetRootAsMasterQuest
        );
        MasterTables.Put(
            b =>
                [
                    Level(b, 100, 1),
                    Level(b, 100, 2),
                    Level(b, 101, 1, limit: QuestPlayLimitType.CLEAR_PER_HALF_DAY),
                    Level(b, 110, 1),
                    Level(b, 200, 1, mission: 5),
                    Level(b, 300, 1),
                    Level(b, 301, 1, supporter: SupporterType.FORCED),
                    Level(b, 302, 1),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
        // Level 2 of quest 100 waits for a reward, so a clear does not open it; it opens when the
        // server reports it playable. Quest 110 waits for a clear of 999, which has no row, and so
        // stays locked.
        MasterTables.Put(
            b =>
                [
                    Appearance(b, 100, 1),
                    Appearance(b, 100, 2, QuestAppearanceType.REWARD),
                    Appearance(b, 101, 1, QuestAppearanceType.CLEAR_COUNT, target: 100),
                    Appearance(b, 110, 1, QuestAppearanceType.CLEAR_COUNT, target: 999),
                    Appearance(b, 200, 1),
                    Appearance(b, 300, 1),
                    Appearance(b, 301, 1),
                    Appearance(b, 302, 1),
                ],
            MasterQuestAppearance.GetRootAsMasterQuestAppearance
        );
        // Both rows belong to mission id 5, which quest 200 names, and are told apart by number.
        // The strings are made while the arguments are evaluated, before the row is begun;
        // FlatBuffers does not allow a string to be created inside an open table.
        MasterTables.Put(
            b =>
                [
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 5,
                        number: 1,
                        display_textOffset: b.CreateString("誰も倒れずにクリア")
                    ),
                    MasterQuestMissionRow.CreateMasterQuestMissionRow(
                        b,
                        id: 5,
                        number: 2,
                        type: QuestMissionType.COMPLETE_MISSION,
                        display_textOffset: b.CreateString("ミッションコンプリート")
                    ),
                ],
            MasterQuestMission.GetRootAsMasterQuestMission
        );
        MasterTables.Put(
            b => [MasterQuestConditionRow.CreateMasterQuestConditionRow(b, master_quest_id: 110, number: 1)],
            MasterQuestCondition.GetRootAsMasterQuestCondition
        );
        MasterTables.Put(
            b =>
                [
                    Event(b, 7, EventCategory.EVENT, EventType.RANKING, EventUiType.POINT_SCENARIO, priority: 1),
                    Event(b, 8, EventCategory.SUB_STORY, EventType.GENERAL, EventUiType.GENERAL, priority: 5),
                ],
            MasterEvent.GetRootAsMasterEvent
        );
        // There are no time rows, and the tests still find both events in the catalogue.
        MasterTables.Put(b => [], MasterEventTime.GetRootAsMasterEventTime);
        // Quests 301 and 302 are linked to both events, so a quest id alone does not tell which
        // event's rules apply; lookups go through the event unit.
        MasterTables.Put(
            b => [Link(b, 7, 300), Link(b, 7, 301), Link(b, 7, 302), Link(b, 8, 301), Link(b, 8, 302)],
            MasterEventQuest.GetRootAsMasterEventQuest
        );
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_pause_shows_the_quests_missions_from_its_progress_and_leaves_the_complete_mission_out()
    {
        var progress = Cleared(200, 1);
        // The server lists a level's mission records in the table's order, as the pause pairs them.
        progress.quest_missions =
        [
            new QuestMissionStruct { number = 1, is_complete = true },
            new QuestMissionStruct { number = 2, is_complete = false },
        ];
        store.StoreQuestSuccessResponsePayload(Answer(progress));
        // A shown mission also shows its rewards, so the reward and item tables have to be loaded,
        // even without rows.
        MasterTables.Put(_ => [], MasterQuestMissionReward.GetRootAsMasterQuestMissionReward);
        MasterTables.Put(_ => [], MasterItem.GetRootAsMasterItem);
        var pause = new Nemor.ViewModel.BattlePause();

        pause.Update(CreateMainStoryQuestSelectedQuestParameter(200, 1));

        var missions = pause.scene.missions;
        // Quest 200 is scene 1 of chapter 20, the first chapter of its season.
        Assert.Equal((1u, 1u), (pause.scene.chapterNumber, pause.scene.sceneNumber));
        // The scene has three slots. Mission 1 fills the first; mission 2 is the complete mission
        // and is left out, so the other two keep null names.
        Assert.Equal(["誰も倒れずにクリア", null, null], missions.Select(mission => mission.name));
        Assert.True(missions[0].isCleared);
    }

    // Mission 9 has no row, so the scene leaves it out; the result's own walk must not shift the slots for it.
    [Fact]
    public void The_result_fills_the_complete_mission_and_leaves_the_scenes_slots_as_the_scene_filled_them()
    {
        using var settings = new SettingsFolder();
        store.player = Player(1);
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(200, 1)));
        MasterTables.Put(_ => [], MasterQuestMissionReward.GetRootAsMasterQuestMissionReward);
        MasterTables.Put(_ => [], MasterItem.GetRootAsMasterItem);
        MasterTables.Put(_ => [], MasterStageEnemy.GetRootAsMasterStageEnemy);
        var end = End(1, 2);
        // The records come as 9, 2, 1, out of table order. Mission 1 must still be the cleared one
        // in the first slot and mission 2 must go to missionComplete; a slot filled from the
        // record of mission 9 would read as not cleared.
        end.data!.result!.quest_missions =
        [
            new QuestMissionStruct { number = 9, is_complete = false },
            new QuestMissionStruct { number = 2, is_complete = true },
            new QuestMissionStruct { number = 1, is_complete = true },
        ];
        var result = new Nemor.ViewModel.BattleResult();

        result.Update(CreateMainStoryQuestSelectedQuestParameter(200, 1), 1, end, null);

        Assert.Equal(["誰も倒れずにクリア", null, null], result.scene.missions.Select(mission => mission.name));
        Assert.True(result.scene.missions[0].isCleared);
        Assert.Equal(("ミッションコンプリート", true), (result.missionComplete.name, result.missionComplete.isCleared));
    }

    // Only the point and ranking pages of an event follow its quest's clear; their shop variants show neither.
    [Theory]
    [InlineData(EventUiType.POINT, true)]
    [InlineData(EventUiType.POINT_SCENARIO, true)]
    [InlineData(EventUiType.RANKING, true)]
    [InlineData(EventUiType.RANKING_NO_POINT, true)]
    [InlineData(EventUiType.GENERAL, false)]
    [InlineData(EventUiType.POINT_SHOP, false)]
    [InlineData(EventUiType.RANKING_SHOP, false)]
    [InlineData(EventUiType.RANKING_NO_POINT_SHOP, false)]
    public void An_event_quests_clear_shows_the_events_pages_only_for_point_and_ranking_ui_types(
        EventUiType ui,
        bool pages
    )
    {
        // Put before the answer is stored, since that call builds the catalogue and its event
        // units.
        MasterTables.Put(
            b => [Event(b, 7, EventCategory.EVENT, EventType.RANKING, ui, priority: 1)],
            MasterEvent.GetRootAsMasterEvent
        );
        store.StoreQuestSuccessResponsePayload(Answer());

        var selected = CreateSelectedQuestParameter(301, 1, 7, 0, QuestType.EVENT)!;

        // The event comes back through the out argument in the false cases too: the next line
        // reads it for each of the UI types.
        Assert.Equal(pages, QuestEndRoutes.IsGoingToResultEvent(selected, out var unit));
        Assert.Equal(7u, unit.masterEvent.Id);
        // A story quest belongs to no event, so the answer is false whatever UI type event 7 has.
        Assert.False(QuestEndRoutes.IsGoingToResultEvent(CreateMainStoryQuestSelectedQuestParameter(200, 1), out _));
    }

    // Event 7 numbers its scenes and its battles apart: scene 300 and battle 301 are both its first.
    [Theory]
    [InlineData(QuestAppearanceType.CLEAR_COUNT, 301u, "1-Battleを1回クリア")]
    [InlineData(QuestAppearanceType.CLEAR_COUNT, 300u, "1-Sceneを1回クリア")]
    [InlineData(QuestAppearanceType.CLEAR_COUNT, 999u, "")]
    [InlineData(QuestAppearanceType.REWARD, 0u, "イベントポイント×700獲得")]
    [InlineData(QuestAppearanceType.INVALID, 0u, "")]
    public void A_locked_event_quest_tells_the_clear_or_the_event_points_that_open_it(
        QuestAppearanceType type,
        uint target,
        string text
    )
    {
        // Quest 302 gets the condition under test, while 300 and 301 have the plain one. A target
        // of 999 is not among the event's quests, and the text is then empty instead of the call
        // failing.
        MasterTables.Put(
            b => [Appearance(b, 300, 1), Appearance(b, 301, 1), Appearance(b, 302, 1, type, target)],
            MasterQuestAppearance.GetRootAsMasterQuestAppearance
        );
        // Of the event's two point rewards (at 500 and 700 points) the second opens quest 302; the first gives gems.
        MasterTables.Put(
            b =>
                [
                    MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                        b,
                        master_event_id: 7,
                        number: 1,
                        amount: 500,
                        master_event_point_reward_id: 1
                    ),
                    MasterEventPointRewardSettingRow.CreateMasterEventPointRewardSettingRow(
                        b,
                        master_event_id: 7,
                        number: 2,
                        amount: 700,
                        master_event_point_reward_id: 2
                    ),
                ],
            MasterEventPointRewardSetting.GetRootAsMasterEventPointRewardSetting
        );
        // Both rewards carry the value 302, so matching by value alone would find reward 1 and its
        // 500 points. The type must be QUEST as well, which leads to reward 2 and the text with
        // 700.
        MasterTables.Put(
            b =>
                [
                    MasterEventPointRewardRow.CreateMasterEventPointRewardRow(
                        b,
                        id: 1,
                        type: RewardType.GEM,
                        value: 302
                    ),
                    MasterEventPointRewardRow.CreateMasterEventPointRewardRow(
                        b,
                        id: 2,
                        type: RewardType.QUEST,
                        value: 302
                    ),
                ],
            MasterEventPointReward.GetRootAsMasterEventPointReward
        );
        store.StoreQuestSuccessResponsePayload(Answer());
        // Quest 302 is also linked to event 8; the event id 7 in the call picks the container
        // whose siblings are numbered per kind.
        var quest = (EventQuest)CreateSelectedQuestParameter(302, 1, 7, 0, QuestType.EVENT)!.questContainer;
        var later = new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(text, SceneViewModelExtension.GetUnlockText(quest, later));
    }

    [Fact]
    public void The_first_answer_builds_the_catalogue_and_later_ones_update_and_unlock_it()
    {
        var cleared = Cleared(100, 1);
        Assert.Null(store.StoreQuestSuccessResponsePayload(Answer(cleared)));
        var catalogue = store.questManager;
        // The struct from the answer becomes the quest's progress itself, not a copy, so a change
        // to one is seen through the other.
        Assert.Same(cleared, catalogue.GetQuest(100, 1).server);
        // Level 2 of quest 100 is second in the level table but last here: the level 1 quests are
        // listed first, then level 2.
        Assert.Equal(
            [100u, 101, 110, 200, 300, 301, 302, 100],
            catalogue.GetAllQuest().Select(quest => quest.masterQuest.Id)
        );
        // The one clear of quest 100 opens 101 without the server naming 101. Quest 110 waits for
        // a missing quest, and level 2 of 100 for its reward.
        Assert.True(catalogue.GetQuest(101, 1).IsPlayable());
        Assert.False(catalogue.GetQuest(110, 1).IsPlayable());
        Assert.False(catalogue.GetQuest(100, 2).IsPlayable());
        // The answer had no record for quest 200, yet its progress lists missions 1 and 2, taken
        // from the mission rows its level names.
        Assert.Equal([1, 2], catalogue.GetQuest(200, 1).server.quest_missions!.Select(mission => mission.number));
        Assert.Equal(5u, catalogue.GetQuest(200, 1).GetQuestMission(2)!.Id);

        // This answer names only level 2 of quest 100. Quest 101 must stay open afterwards, so an
        // answer changes what it names and does not reset the rest.
        var reward = new QuestStruct
        {
            master_quest_id = 100,
            level = 2,
            playable = true,
        };
        Assert.Null(store.StoreQuestSuccessResponsePayload(Answer(reward)));
        Assert.Same(catalogue, store.questManager);
        Assert.True(store.mainStory.GetMainStoryQuest(100, 2)!.IsPlayable());
        Assert.True(catalogue.GetQuest(101, 1).IsPlayable());
    }

    [Fact]
    public void A_repeated_quest_and_level_keeps_the_first_row_and_is_logged()
    {
        store.StoreQuestSuccessResponsePayload(Answer());
        var catalogue = store.questManager;
        var first = catalogue.GetQuest(100, 1);
        // A second container for the same level row. AddQuest turns it away with a logged error
        // instead of throwing, and lookups go on giving the first.
        var again = catalogue.CreateQuest(first.masterQuestLevel);
        catalogue.AddQuest(again);
        Assert.Same(first, catalogue.GetQuest(100, 1));
        Assert.Contains(logged, m =>
            m.level == Engine.LogLevel.Error
            && m.text == "[MasterQuestLevel/master_quest_id:quest_level]100 : 1 repeated"
        );
    }

    [Fact]
    public void Story_quests_follow_each_other_through_chapters_and_seasons_in_table_order()
    {
        store.StoreQuestSuccessResponsePayload(Answer());
        var story = store.mainStory;
        Assert.Equal([2u, 1], story.GetAllMainStorySeason().Select(season => season.masterQuestSeason.Id));
        // The result may be null at the end of the story, so calls that must find a quest add the
        // null-forgiving mark themselves.
        MainStoryQuest Next(uint id, uint level = 1) => story.GetMainStoryQuest(id, level)!.GetNextMainStoryQuest();
        // From 100 the path goes to 101 in chapter 10, on to 110 in chapter 11, then to 200 in the
        // next season row, season 1. Locked quests are not skipped: 110 is returned although it
        // cannot be played.
        Assert.Equal(101u, Next(100)!.masterQuest.Id);
        Assert.Equal(110u, Next(101)!.masterQuest.Id);
        Assert.Equal(200u, Next(110)!.masterQuest.Id);
        Assert.Null(Next(200));
        // The next quest is sought at the same level, and no story quest after 100 has a level 2.
        Assert.Null(Next(100, 2));
        Assert.Null(story.GetMainStoryQuest(300, 1));
        var chapter = story.GetMainStoryChapter(11)!;
        // Chapter 11 holds quest 110 at level 1 and nothing at level 2. The empty level counts as
        // locked and as fully cleared at once, so a cleared result does not prove that there was a
        // quest to clear.
        Assert.True(chapter.IsLocked(1));
        Assert.True(chapter.IsLocked(2));
        Assert.True(chapter.IsClearedAllMainStoryQuest(2));
    }

    // Chapter 10 with quests 100 and 101 cleared at NORMAL: the HARD level of 100 that those clears opened keeps the
    // chapter marked new until it is played once, as an unplayed NORMAL quest would.
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 1, false, true)]
    public void A_chapter_is_new_while_an_open_level_of_it_was_never_played(
        int hardPlays,
        int hardClears,
        bool isNew,
        bool isCleared
    )
    {
        using var settings = new SettingsFolder();
        store.player = Player(1);
        static QuestStruct Played(uint id, int level, int plays, int clears) =>
            new()
            {
                master_quest_id = id,
                level = level,
                play_count = plays,
                clear_count = clears,
                playable = true,
            };
        // The three records are playable, so level 2 of quest 100 is open even with no plays. The
        // test data vary its two counts alone: 0 and 0 is new, 1 and 0 is neither new nor cleared,
        // 1 and 1 is cleared.
        store.StoreQuestSuccessResponsePayload(
            Answer(Played(100, 1, 1, 1), Played(101, 1, 2, 1), Played(100, 2, hardPlays, hardClears))
        );
        var chapter = new Nemor.ViewModel.Chapter();

        chapter.Initialize(store.mainStory.GetMainStoryChapter(10)!);

        // Played but not cleared, the HARD level leaves the chapter neither new nor cleared.
        Assert.Equal((isNew, isCleared), (chapter.isNew, chapter.isCleared));
    }

    [Fact]
    public void Event_quests_are_numbered_per_kind_in_point_scenario_events_and_follow_the_event_rules()
    {
        store.StoreQuestSuccessResponsePayload(Answer());
        var events = store.eventQuest;
        // Event 8 is second in the table but comes first here, because its priority of 5 is higher
        // than the 1 of event 7.
        Assert.Equal([8u, 7], events.GetAllEventUnit().Select(unit => unit.masterEvent.Id));
        var ranking = events.GetEventUnit(7)!;
        // Scene 300 is the first scene, battle 301 the first battle and scene 302 the second
        // scene, hence 1, 1, 2.
        Assert.Equal([1, 1, 2], ranking.GetAllEventQuest().Select(quest => quest.index));
        Assert.Equal(QuestType.EVENT, ranking.GetEventQuest(301)!.questType);
        // The level row of 301 forces a supporter, but inside event 7 one cannot be chosen. The
        // same quest inside sub story 8 keeps the rule of its row.
        Assert.False(ranking.GetEventQuest(301)!.CanSelectSupporter());

        var sub = events.GetEventUnit(8)!.GetEventQuest(301)!;
        Assert.Equal((QuestType.SUB, 1), (sub.questType, sub.index));
        Assert.True(sub.ForcedToSelectSupporter());
        Assert.False(store.questManager.GetQuest(110, 1) is { masterQuestConditions.Length: 0 });
    }

    [Fact]
    public void A_point_scenario_event_lists_its_scenes_apart_and_another_event_has_no_story_list()
    {
        using var settings = new SettingsFolder();
        store.player = Player(1);
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(300, 1), Cleared(301, 1), Cleared(302, 1)));
        // A row shows its rewards, so the lists are built with the reward and item tables loaded (empty here).
        MasterTables.Put(b => [], MasterQuestMissionReward.GetRootAsMasterQuestMissionReward);
        MasterTables.Put(b => [], MasterItem.GetRootAsMasterItem);
        var now = new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
        var model = new Nemor.ViewModel.QuestEvent();

        QuestEventTopState.InitializeQuestList(model, store.eventQuest.GetEventUnit(7)!, now);
        Assert.Equal([301u], model.sceneBattleList.Select(scene => scene.id));
        Assert.Equal([300u, 302], model.sceneStoryList.Select(scene => scene.id));

        // Outside a point-scenario event a scene is listed among the battles.
        QuestEventTopState.InitializeQuestList(model, store.eventQuest.GetEventUnit(8)!, now);
        // The same model is filled a second time, so the scenes listed for event 7 must be gone
        // from the story list too.
        Assert.Equal([301u, 302], model.sceneBattleList.Select(scene => scene.id));
        Assert.Empty(model.sceneStoryList);
    }

    [Fact]
    public void A_selected_event_quest_carries_its_occurrence_and_a_clear_keeps_the_best_rank()
    {
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(301, 1, rank: 3)));
        // Quest 301 has a level 1 row and no level 2, yet asking for 2 gives a parameter, and
        // clearing it changes the progress of level 1. The occurrence number 0 is resolved to the
        // event's own number, 1.
        var selected = CreateSelectedQuestParameter(301, 2, 8, 0, QuestType.SUB)!;
        Assert.Equal((8u, 1u, 301u), (selected.masterEventId, selected.number, selected.masterQuestId));
        Assert.True(selected.ForcedToSelectSupporter());

        selected.ClearQuest(End(clearCount: 2, rank: 1));
        var progress = store.questManager.GetQuest(301, 1).server;
        // The play count goes from 0 to 1 and the clear count becomes the 2 the answer tells. Rank
        // 3 stays, because the new rank of 1 is lower.
        Assert.Equal((1, 2, 3), (progress.play_count, progress.clear_count, progress.clear_rank));

        // An answer without a result counts the play and keeps the counts it does not tell.
        selected.ClearQuest(new QuestEndSuccessResponsePayload { data = new QuestEndDataStruct() });
        Assert.Equal((2, 2, 3), (progress.play_count, progress.clear_count, progress.clear_rank));
        Assert.NotNull(progress.quest_missions);

        // The next quest is given as a container, so the parameter made from it has event id 0 and
        // carries no occurrence.
        selected.SetNextQuest(store.eventQuest.GetEventUnit(7)!.GetEventQuest(302)!);
        Assert.Equal(0u, selected.nextSelectedQuestParameter.masterEventId);
        // For this sub story quest the result is null even though a next quest was just set on the
        // parameter. The story quest on the next line finds its successor, 101.
        Assert.Null(GetNextQuest(selected));
        Assert.Equal(101u, GetNextQuest(CreateMainStoryQuestSelectedQuestParameter(100, 1)!)!.masterQuest.Id);
        // A quest type that cannot be built gives null and a log entry, not an exception, so
        // callers have to check for null.
        Assert.Null(CreateSelectedQuestParameter(301, 1, 8, 1, QuestType.MULTI));
        Assert.Contains(logged, message => message.text == "unsupporterd quest type : MULTI");
    }

    [Fact]
    public void The_battle_views_take_the_event_of_an_event_quest_even_from_a_parameter_without_its_occurrence()
    {
        store.StoreQuestSuccessResponsePayload(Answer());
        // A story quest whose next quest is an event quest: the next parameter has event id 0, so
        // a view can learn the event only from the quest container it holds.
        var selected = CreateMainStoryQuestSelectedQuestParameter(200, 1)!;
        selected.SetNextQuest(store.eventQuest.GetEventUnit(7)!.GetEventQuest(302)!);
        var next = selected.nextSelectedQuestParameter;
        Assert.Equal(0u, next.masterEventId);

        var pause = new Nemor.ViewModel.BattlePause();
        pause.Update(next);
        // Event 7 has the point-scenario UI type, which shows event points and no score.
        Assert.Equal((true, false), (pause.isEP, pause.isScore));

        MasterTables.Put(b => [], MasterCharacter.GetRootAsMasterCharacter);
        MasterTables.Put(b => [], MasterModel.GetRootAsMasterModel);
        MasterTables.Put(b => [], MasterCharacterRarity.GetRootAsMasterCharacterRarity);
        MasterTables.Put(b => [], MasterVEK.GetRootAsMasterVEK);
        MasterTables.Put(b => [], MasterVEKRarity.GetRootAsMasterVEKRarity);
        MasterTables.Put(b => [], MasterCharacterVariation.GetRootAsMasterCharacterVariation);
        // The flag starts true in both models, so false after Update shows that the event quest
        // switched it off, while it stays true for the story quest.
        var cockpit = new Nemor.ViewModel.Battle { isActivateScore = true };
        cockpit.Update(null, next);
        Assert.False(cockpit.isActivateScore);
        var story = new Nemor.ViewModel.Battle { isActivateScore = true };
        story.Update(null, selected);
        Assert.True(story.isActivateScore);
    }

    /// <summary>
    /// The times in these rows are Japan clock times. One second before noon resets at noon of the
    /// same day; noon itself already belongs to the second half and resets at midnight. A daily
    /// limit at 03:00 resets at the next midnight, and a quest without a limit gives the default
    /// DateTime.
    /// </summary>
    [Theory]
    [InlineData(QuestPlayLimitType.CLEAR_PER_HALF_DAY, "2026-06-01 11:59:59", "2026-06-01 12:00:00")]
    [InlineData(QuestPlayLimitType.CLEAR_PER_HALF_DAY, "2026-06-01 12:00:00", "2026-06-02 00:00:00")]
    [InlineData(QuestPlayLimitType.CLEAR_PER_DAY, "2026-06-01 03:00:00", "2026-06-02 00:00:00")]
    [InlineData(QuestPlayLimitType.NONE, "2026-06-01 03:00:00", "0001-01-01 00:00:00")]
    public void Periodic_limits_reset_at_noon_and_midnight_Japan_time(
        QuestPlayLimitType type,
        string now,
        string reset
    ) => Assert.Equal(Time(reset), QuestContainer.GetResetDateTime(Time(now), type));

    /// <summary>
    /// Text without a zone is taken as UTC, and an offset is converted: 23:59:59 at +09:00 becomes
    /// 14:59:59. Empty or unreadable text gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2030-12-31 14:59:59", "2030-12-31 14:59:59")]
    [InlineData("2030-12-31T23:59:59+09:00", "2030-12-31 14:59:59")]
    [InlineData("2030-12-31T14:59:59Z", "2030-12-31 14:59:59")]
    [InlineData("", null)]
    [InlineData("soon", null)]
    public void An_events_closing_text_is_read_as_utc_whatever_the_machines_zone(string text, string? utc)
    {
        var read = EventUnit.ConvertToDateTime(text);
        if (utc == null)
        {
            Assert.Null(read);
            return;
        }
        // Checked apart from the value because DateTime equality compares ticks and ignores the
        // kind, so the next line would also pass for a local time.
        Assert.Equal(DateTimeKind.Utc, read?.Kind);
        Assert.Equal(Time(utc), read);
    }

    [Fact]
    public void A_container_clears_the_period_count_once_the_time_has_crossed_its_reset()
    {
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(101, 1)));
        var quest = store.mainStory.GetMainStoryQuest(101, 1)!;
        // The limit count in the level rows is 1, so a single clear in the period reaches it.
        quest.server.period_clear_count = 1;
        Assert.True(quest.ReachedLimitCount());
        // UpdateTime takes UTC: 02:00 is 11:00 in Japan, in the first half of the day. The last
        // second before 03:00 still keeps the count, and 03:00 exactly, noon in Japan, clears it.
        quest.UpdateTime(Time("2026-06-01 02:00:00"));
        Assert.Equal(1, quest.server.period_clear_count);
        quest.UpdateTime(Time("2026-06-01 02:59:59"));
        Assert.Equal(1, quest.server.period_clear_count);
        quest.UpdateTime(Time("2026-06-01 03:00:00"));
        Assert.Equal(0, quest.server.period_clear_count);
    }

    [Fact]
    public void The_result_offers_a_retry_until_the_quest_reaches_its_play_limit()
    {
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(100, 1), Cleared(101, 1)));
        var party = new Nemor.ViewModel.Party();
        var open = CreateMainStoryQuestSelectedQuestParameter(101, 1)!;
        Assert.True(BattleResultViewModelExtension.GetUseRetryQuestButton(open, party));

        // Changes the progress object that the button reads, taking quest 101 to its limit of one
        // clear per half day. Quest 100 has no play limit and a progress of its own, so it still
        // offers a retry.
        open.quest.server.period_clear_count = 1;

        Assert.False(BattleResultViewModelExtension.GetUseRetryQuestButton(open, party));
        Assert.True(
            BattleResultViewModelExtension.GetUseRetryQuestButton(
                CreateMainStoryQuestSelectedQuestParameter(100, 1)!,
                party
            )
        );
    }

    // Sub story 8 holds quest 301; only a wait for one clear of the played quest makes its first clear open it.
    [Theory]
    [InlineData(QuestAppearanceType.CLEAR_COUNT, 1u, true)]
    [InlineData(QuestAppearanceType.CLEAR_COUNT, 2u, false)]
    [InlineData(QuestAppearanceType.REWARD, 1u, false)]
    public void A_story_quests_first_clear_announces_the_sub_stories_that_wait_for_one_clear_of_it(
        QuestAppearanceType type,
        uint value,
        bool announced
    )
    {
        // Quest 301 waits for the given number of clears of quest 100 at level 1. The row is built
        // directly because the Appearance helper fixes the value at 1.
        MasterTables.Put(
            b =>
                [
                    Appearance(b, 100, 1),
                    MasterQuestAppearanceRow.CreateMasterQuestAppearanceRow(
                        b,
                        master_quest_id: 301,
                        quest_level: 1,
                        type: type,
                        target_master_quest_id: 100,
                        target_quest_level: 1,
                        value: value
                    ),
                ],
            MasterQuestAppearance.GetRootAsMasterQuestAppearance
        );
        MasterTables.Put(
            b =>
                [
                    MasterQuestPartyInRewardRow.CreateMasterQuestPartyInRewardRow(
                        b,
                        id: 1,
                        number: 1,
                        type: RewardType.CHARACTER
                    ),
                ],
            MasterQuestPartyInReward.GetRootAsMasterQuestPartyInReward
        );
        // The clear is already counted when the sub stories are asked for: quest 100 stands at one
        // clear, its first. A wait for 1 is met by it and a wait for 2 is not.
        store.StoreQuestSuccessResponsePayload(Answer(Cleared(100, 1)));
        var rewards = MasterQuestPartyInRewardExtension.GetLoader().asset!.FindAll(1);

        var unlocked = QuestScenarioResultState.GetUnlockSubStories(
            CreateMainStoryQuestSelectedQuestParameter(100, 1).questContainer,
            rewards
        );

        // Event 7 holds quest 301 as well but is not a sub story, so 8 is the one id expected.
        Assert.Equal(announced ? [8u] : [], unlocked.Select(row => row.Id));
    }

    /// <summary>
    /// The invariant culture keeps the parsing independent of the machine's settings. Text without
    /// a zone gives an unspecified kind and is not shifted, so the caller decides whether it means
    /// UTC or Japan time.
    /// </summary>
    private static DateTime Time(string text) =>
        DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Called without arguments it carries an empty array, not null, which is enough to build the
    /// catalogue from the tables alone.
    /// </summary>
    private static QuestSuccessResponsePayload Answer(params QuestStruct[] progress) =>
        new() { data = new QuestDataStruct { quest_progress = progress } };

    /// <summary>
    /// The play count stays 0 although there is one clear; the test of ClearQuest counts its plays
    /// from that 0.
    /// </summary>
    private static QuestStruct Cleared(uint id, int level, int rank = 0) =>
        new()
        {
            master_quest_id = id,
            level = level,
            clear_count = 1,
            clear_rank = rank,
            playable = true,
        };

    /// <summary>
    /// The mission list is empty but not null; a test that needs mission records replaces it on the
    /// returned object.
    /// </summary>
    private static QuestEndSuccessResponsePayload End(int clearCount, int rank) =>
        new()
        {
            data = new QuestEndDataStruct
            {
                result = new QuestResultStruct
                {
                    clear_count = clearCount,
                    clear_rank = rank,
                    quest_missions = [],
                },
            },
        };

    /// <summary>
    /// Like the other row helpers, it returns the row's offset in the builder, so the value has a
    /// meaning only within the same Put.
    /// </summary>
    private static int Season(Google.FlatBuffers.FlatBufferBuilder b, uint id) =>
        MasterQuestSeasonRow.CreateMasterQuestSeasonRow(b, id: id);

    private static int Quest(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        uint chapter,
        uint number,
        QuestCategory category = QuestCategory.BATTLE
    ) => MasterQuestRow.CreateMasterQuestRow(b, master_chapter_id: chapter, number: number, id: id, category: category);

    /// <summary>
    /// Every row gets a limit count of 1, but it matters only together with a limit type; the
    /// default NONE leaves the quest unlimited.
    /// </summary>
    private static int Level(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        uint level,
        uint mission = 0,
        QuestPlayLimitType limit = QuestPlayLimitType.NONE,
        SupporterType supporter = SupporterType.NORMAL
    ) =>
        MasterQuestLevelRow.CreateMasterQuestLevelRow(
            b,
            master_quest_id: id,
            quest_level: level,
            master_quest_mission_id: mission,
            supporter_type: supporter,
            play_limit_type: limit,
            limit_count: 1
        );

    /// <summary>
    /// The fixed values make a CLEAR_COUNT row mean one clear of the target quest at level 1. With
    /// the default type, the target of 0 names no quest.
    /// </summary>
    private static int Appearance(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        uint level,
        QuestAppearanceType type = QuestAppearanceType.INVALID,
        uint target = 0
    ) =>
        MasterQuestAppearanceRow.CreateMasterQuestAppearanceRow(
            b,
            master_quest_id: id,
            quest_level: level,
            type: type,
            target_master_quest_id: target,
            target_quest_level: 1,
            value: 1
        );

    /// <summary>
    /// The number 1 is what a selected quest parameter reports as its occurrence. A higher priority
    /// puts the event earlier in the list of units.
    /// </summary>
    private static int Event(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        EventCategory category,
        EventType type,
        EventUiType ui,
        uint priority
    ) =>
        MasterEventRow.CreateMasterEventRow(
            b,
            id: id,
            category: category,
            type: type,
            ui_type: ui,
            number: 1,
            week: 127,
            priority: priority
        );

    /// <summary>
    /// Both ids are uint, so a call with the two swapped would compile; the event comes first.
    /// </summary>
    private static int Link(Google.FlatBuffers.FlatBufferBuilder b, uint eventId, uint questId) =>
        MasterEventQuestRow.CreateMasterEventQuestRow(b, master_event_id: eventId, master_quest_id: questId);
}
