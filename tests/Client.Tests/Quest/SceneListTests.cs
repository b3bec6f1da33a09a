/*
 * Builds one story quest from in-memory master tables and server counters, converts it to a scene
 * view model at a fixed time, and compares the result with a short outcome word. Quest writes the
 * tables that depend on the Setup and reads their single rows back to assemble the quest. The
 * tables are static state, so the constructor and Dispose clear them around each test. The last
 * test makes its scenes directly instead, and follows the unlock animation through the flag on a
 * scene and the mark saved in the player's preferences.
 */
using Client.Tests.Data;
using Nemor;
using Scene = Nemor.ViewModel.Scene;

namespace Client.Tests.Quest;

/// <summary>
/// Story quest 100, scene 5 of chapter 2, at one level, listed at 2027-01-04 00:00 UTC (09:00 in Japan): whether it is
/// listed, locked or open, its badge, the text that tells when a locked one opens, and its one-time unlock animation.
/// </summary>
public sealed class SceneListTests : StoreFixture
{
    /// <summary>
    /// At nine in the morning in Japan the noon reset is three hours away and the midnight reset
    /// fifteen, so half-day and daily limits give different unlock texts. Table times are read as
    /// UTC while the texts are in Japan time: an opening at 03:00 is shown as 12:00.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    public SceneListTests()
    {
        MasterTables.Clear();
        // Reward and item tables are present but without rows, so the quest is built with no
        // rewards to show.
        MasterTables.Put(_ => [], MasterQuestMissionReward.GetRootAsMasterQuestMissionReward);
        MasterTables.Put(_ => [], MasterItem.GetRootAsMasterItem);
        // The chapter's number differs from its id, so a scene that showed the id 10 instead of
        // the number 2 would fail.
        MasterTables.Put(
            b => [MasterQuestChapterRow.CreateMasterQuestChapterRow(b, id: 10, number: 2)],
            MasterQuestChapter.GetRootAsMasterQuestChapter
        );
    }

    public override void Dispose()
    {
        // Tables left behind would be seen by whichever test uses the static tables next.
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// What a case varies. The defaults describe a playable quest without limit, times or plays,
    /// which comes out as "new", so a case names just what departs from that.
    /// </summary>
    public sealed record Setup(
        QuestPlayLimitType limit = QuestPlayLimitType.NONE,
        string? openedAt = null,
        string? closedAt = null,
        bool hidden = false,
        bool playable = true,
        int plays = 0,
        int clears = 0,
        int periodClears = 0,
        bool[]? missions = null
    );

    /// <summary>
    /// Puts the quest, level and appearance tables in place for one Setup and joins their rows with
    /// the server's counters. The chapter table must already be there, which the constructor sees
    /// to.
    /// </summary>
    private static QuestGameData.MainStoryQuest Quest(Setup setup)
    {
        MasterTables.Put(
            b =>
                [
                    MasterQuestRow.CreateMasterQuestRow(
                        b,
                        master_chapter_id: 10,
                        number: 5,
                        id: 100,
                        category: QuestCategory.SCENE,
                        nameOffset: b.CreateString("旅立ち")
                    ),
                ],
            MasterQuest.GetRootAsMasterQuest
        );
        MasterTables.Put(
            b =>
            {
                // FlatBuffers does not allow a string to be written while a table is being built,
                // so both go in before the row. A default offset leaves the field out, which
                // stands for a level without that time.
                var opened = setup.openedAt is null ? default : b.CreateString(setup.openedAt);
                var closed = setup.closedAt is null ? default : b.CreateString(setup.closedAt);
                // The limit count is 1 in every case, so a single play, clear or period clear uses
                // it up. Under the limit type NONE it has no effect: a quest cleared once is still
                // listed.
                return
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: 100,
                        quest_level: 1,
                        play_limit_type: setup.limit,
                        limit_count: 1,
                        opened_atOffset: opened,
                        closed_atOffset: closed
                    ),
                ];
            },
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
        MasterTables.Put(
            b =>
                [
                    MasterQuestAppearanceRow.CreateMasterQuestAppearanceRow(
                        b,
                        master_quest_id: 100,
                        quest_level: 1,
                        hidden: setup.hidden
                    ),
                ],
            MasterQuestAppearance.GetRootAsMasterQuestAppearance
        );
        // Row 0 is the row just written, as these tables hold one row each.
        var quest = new QuestGameData.Quest(
            MasterQuestExtension.GetLoader().asset.GetData(0)!,
            MasterQuestLevelExtension.GetLoader().asset.GetData(0)!,
            MasterQuestAppearanceExtension.GetLoader().asset.GetData(0)!,
            [],
            []
        );
        // Progress comes from the server's side and not from the master tables; without missions
        // in the Setup the list is empty.
        quest.server = new QuestStruct
        {
            master_quest_id = 100,
            level = 1,
            playable = setup.playable,
            play_count = setup.plays,
            clear_count = setup.clears,
            period_clear_count = setup.periodClears,
            quest_missions = [.. (setup.missions ?? []).Select(done => new QuestMissionStruct { is_complete = done })],
        };
        var chapter = new QuestGameData.MainStoryChapter(
            null,
            MasterQuestChapterExtension.GetLoader().asset.GetData(0)!
        );
        return new QuestGameData.MainStoryQuest(chapter, quest);
    }

    /// <summary>
    /// The third value is the outcome, and what follows "locked:" is the exact unlock text, empty
    /// when no opening time is known. A closing time equal to now already counts as closed, and an
    /// opening time equal to now as open. Used-up totals hide a quest, while daily and half-day
    /// limits lock it until the reset. The daily reset, midnight in Japan, is 15:00 UTC: a level
    /// closing at 15:00:00 has no time left after it and is hidden, one closing at 15:00:01 is
    /// still listed as locked.
    /// </summary>
    public static TheoryData<string, Setup, string> Cases =>
        new()
        {
            { "cleared, every mission done", new(plays: 1, clears: 1, missions: [true, true]), "completed" },
            { "cleared, a mission open", new(plays: 1, clears: 1, missions: [true, false]), "cleared" },
            { "playable, never played", new(), "new" },
            { "played, never cleared", new(plays: 1), "open" },
            { "its level has closed", new(closedAt: "2027-01-03 00:00:00"), "hidden" },
            { "its level closes now", new(closedAt: "2027-01-04 00:00:00"), "hidden" },
            { "total plays used up", new(QuestPlayLimitType.PLAY, plays: 1), "hidden" },
            { "total clears used up", new(QuestPlayLimitType.CLEAR, plays: 1, clears: 1), "hidden" },
            { "not playable, hidden until then", new(hidden: true, playable: false), "hidden" },
            { "not playable", new(playable: false, plays: 1, clears: 1), "locked:" },
            {
                "daily clears used up",
                new(QuestPlayLimitType.CLEAR_PER_DAY, periodClears: 1),
                "locked:1月5日 0:00に解放"
            },
            {
                "half-day clears used up before noon",
                new(QuestPlayLimitType.CLEAR_PER_HALF_DAY, periodClears: 1),
                "locked:1月4日 12:00に解放"
            },
            {
                "daily clears used up, the level closed by the reset",
                new(QuestPlayLimitType.CLEAR_PER_DAY, closedAt: "2027-01-04 15:00:00", periodClears: 1),
                "hidden"
            },
            {
                "daily clears used up, the level open past the reset",
                new(QuestPlayLimitType.CLEAR_PER_DAY, closedAt: "2027-01-04 15:00:01", periodClears: 1),
                "locked:1月5日 0:00に解放"
            },
            { "its level opens later", new(openedAt: "2027-01-05 03:00:00"), "locked:1月5日 12:00に解放" },
            { "its level opened", new(openedAt: "2027-01-04 00:00:00"), "new" },
            { "its level's opening unreadable", new(openedAt: "soon"), "locked:" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quest_is_listed_open_with_one_badge_locked_with_its_unlock_text_or_not_at_all(
        string what,
        Setup setup,
        string shown
    )
    {
        var quest = Quest(setup);

        var scenes = SceneViewModelExtension.ToSceneViewModels([quest], Now);

        if (shown == "hidden")
        {
            // Assert.True is used for its message, which names the failing case; Assert.Empty
            // takes none.
            Assert.True(scenes.Count == 0, what);
            return;
        }
        var scene = Assert.Single(scenes);
        // At most one of the four is set: a completed scene does not count as cleared too, a
        // locked one carries no badge, and "open" leaves all four false.
        var badges = (scene.isLocked, scene.isNew, scene.isCleared, scene.isCompleted);
        var expected = shown switch
        {
            "completed" => (false, false, false, true),
            "cleared" => (false, false, true, false),
            "new" => (false, true, false, false),
            "open" => (false, false, false, false),
            _ => (true, false, false, false),
        };
        Assert.True(expected == badges, what + ": " + badges);
        // An open scene must have an empty text, and so must a locked one whose opening time is
        // missing or unreadable.
        Assert.Equal(shown.StartsWith("locked:") ? shown["locked:".Length..] : "", scene.textUnlock);
        // Id, level, chapter number and scene number all differ, so a mix-up between any two of
        // them shows.
        Assert.Equal(
            (100u, 1, 2u, 5u, "旅立ち"),
            (scene.id, scene.level, scene.chapterNumber, scene.sceneNumber, scene.name)
        );
        // A story scene has no mission rows, conditions, bosses or clear condition of its own.
        Assert.All(scene.missions, mission => Assert.Null(mission.name));
        Assert.Empty(scene.conditionList);
        Assert.Empty(scene.bosses);
        Assert.Equal("", scene.clearConditionText);
    }

    [Fact]
    public void The_selected_quest_builds_a_hidden_quest_as_locked()
    {
        // This closing time hides the quest in the list. Converting a single quest does no such
        // filtering, so the scene has to come out locked rather than open for play.
        var quest = Quest(new(closedAt: "2027-01-03 00:00:00"));

        var scene = SceneViewModelExtension.ToSceneViewModel(quest, Now);

        Assert.Equal(SceneViewModelExtension.Status.Hide, SceneViewModelExtension.GetStatus(quest, Now));
        Assert.True(scene.isLocked);
    }

    [Fact]
    public void Only_an_open_new_scene_plays_its_unlock_animation_and_every_open_one_is_marked_seen_once()
    {
        using var settings = new SettingsFolder();
        store.player = Player(1);
        // Makes a scene with just the fields that the unlock animation depends on, without going
        // through the master tables.
        Scene Open(uint id, bool isNew, bool locked = false) =>
            new()
            {
                id = id,
                level = Scene.LevelNormal,
                isNew = isNew,
                isLocked = locked,
            };
        var fresh = Open(1, isNew: true);
        var played = Open(2, isNew: false);
        var locked = Open(3, isNew: false, locked: true);
        List<Scene> scenes = [fresh, played, locked];

        // Scene 1 gets the animation flag and a saved mark, scene 2 the mark alone because it is
        // not new, and locked scene 3 neither.
        SceneViewModelExtension.SetUnlockAnimationRead(scenes);

        Assert.Equal([true, false, false], scenes.Select(scene => scene.isUnlockAnimation));
        // Scene 1 is already marked as seen by now, so WillUnlock has to go by the flag on the
        // scene; the saved mark alone would make it false.
        Assert.Equal([true, false, false], scenes.Select(SceneViewModelExtension.WillUnlock));
        Assert.True(PlayerPrefsUtils.isQuestSceneReleaseAnimationRead(2, 1));
        // Marking a locked scene would use up its animation before it ever opened.
        Assert.False(PlayerPrefsUtils.isQuestSceneReleaseAnimationRead(3, 1));

        // A second pass over the same objects finds the mark saved but must not take the flag
        // away, or the animation would be lost before it is shown.
        SceneViewModelExtension.SetUnlockAnimationRead(scenes);
        Assert.Equal([true, false, false], scenes.Select(scene => scene.isUnlockAnimation));

        // Built again on a later visit, the same new scene has been seen.
        Assert.False(SceneViewModelExtension.WillUnlock(Open(1, isNew: true)));
        Assert.False(SceneViewModelExtension.WillUnlock(null));
    }
}
