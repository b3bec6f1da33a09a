/*
 * Builds quest list entries and detail panels without their prefabs and checks what they draw.
 * Entry makes a component and fills its widget fields by reflection; a test then sets viewModel,
 * calls RefreshImmediate and reads the widgets. The detail's boss and enemy panels are wired by
 * hand instead and filled through Init. Several tests give the same entry a second model, because
 * a refresh must also undo what the previous model drew. Animation callbacks are driven by sending
 * key events directly to the relay.
 */
using System.Reflection;
using Client.Tests.UI;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Scene = Nemor.ViewModel.Scene;

namespace Client.Tests.Quest;

/// <summary>The stand-alone quest list entries: what each draws from its model, its key-event callbacks and icons.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class QuestListItemTests : UIScene
{
    // An entry with every widget it names made as a child of the component's kind (pictures as plain images).
    private static T Entry<T>()
        where T : UIView, new()
    {
        var root = new SceneObject(typeof(T).Name, typeof(RectTransform));
        var entry = root.AddComponent<T>();
        // DeclaredOnly leaves out inherited fields, so only the widgets that the entry type itself
        // declares are made.
        foreach (
            var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        )
        {
            // Plain data fields and nested views are passed over. An entry that needs a nested
            // view, such as an icon button, has to be given one by its test.
            if (!typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType.IsSubclassOf(typeof(UIView)))
                continue;
            var child = new SceneObject(field.Name, typeof(RectTransform));
            child.transform.SetParent(root.transform, worldPositionStays: false);
            var kind = field.FieldType == typeof(Graphic) ? typeof(Image) : field.FieldType;
            // The child already carries a RectTransform from its creation, so a field of that type
            // takes the existing one and no second component is added.
            field.SetValue(entry, kind == typeof(RectTransform) ? child.transform : child.AddComponent(kind));
        }
        return entry;
    }

    /// <summary>
    /// Reads the widget's own flag and not its parents', so a widget inside a hidden panel can
    /// still count as shown.
    /// </summary>
    private static bool Shown(Component widget) => widget.sceneObject.activeSelf;

    /// <summary>
    /// Completion counts only on a cleared chapter: completed without cleared shows no mark, and
    /// with both set the completed mark replaces the cleared one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    public void AChapterShowsAtMostOneOfItsClearMarks(
        bool cleared,
        bool completed,
        bool clearedMark,
        bool completedMark
    )
    {
        var chapter = Entry<ScrollviewChapterItem>();
        chapter.viewModel = new Chapter { isCleared = cleared, isCompleted = completed };
        chapter.RefreshImmediate();

        Assert.Equal(clearedMark, Shown(chapter.IconCleared));
        Assert.Equal(completedMark, Shown(chapter.IconCompleted));
    }

    [Fact]
    public void AShutChapterNamesTheChapterToClearOverItsGreyedPictureAndOpensInColour()
    {
        var chapter = Entry<ScrollviewChapterItem>();
        // The lock text takes its number from dependentNumber, 3, and not from the chapter's own
        // 4; both are padded to two digits. The lock also wins over isNew, so the new mark stays
        // hidden.
        chapter.viewModel = new Chapter
        {
            number = 4,
            name = "水没した遺跡",
            isLocked = true,
            isNew = true,
            dependentNumber = 3,
        };
        chapter.RefreshImmediate();

        Assert.Equal("04", chapter.TxtChapterNumber.text);
        Assert.Equal("第03章 NORMAL\nクリアで解放", chapter.TxtUnLock.text);
        Assert.True(Shown(chapter.PanelLock));
        Assert.False(Shown(chapter.IconQuestNew));
        Assert.Same(GrayscaleMaterial.Get(), chapter.ImageQuestChapterImage.material);

        // The same entry is reused for an open chapter, so the refresh must hide the lock, bring
        // the new mark back and set the material to null again. Otherwise a reused entry would
        // stay grey.
        chapter.viewModel = new Chapter { number = 4, isNew = true };
        chapter.RefreshImmediate();
        Assert.False(Shown(chapter.PanelLock));
        Assert.True(Shown(chapter.IconQuestNew));
        Assert.Null(chapter.ImageQuestChapterImage.material);

        // A chapter waiting for its unlock animation is drawn shut.
        chapter.viewModel = new Chapter { number = 4, isUnlockAnimation = true };
        chapter.RefreshImmediate();
        // isLocked is false in this model, so the panel is shown because of isUnlockAnimation
        // alone.
        Assert.True(Shown(chapter.PanelLock));
    }

    /// <summary>
    /// Levels 2 and 3 share the hard look, so the level does not have to equal 2 for it.
    /// </summary>
    [Theory]
    [InlineData(Scene.QuestCategory.SCENE, 1, "Scene")]
    [InlineData(Scene.QuestCategory.BATTLE, 1, "BattleNormal")]
    [InlineData(Scene.QuestCategory.BATTLE, 2, "BattleHard")]
    [InlineData(Scene.QuestCategory.BATTLE, 3, "BattleHard")]
    public void AQuestTakesTheLookOfItsKindAndLevel(Scene.QuestCategory category, int level, string shown)
    {
        var scene = Entry<ScrollviewSceneItem>();
        scene.viewModel = new Scene
        {
            category = category,
            level = level,
            missions = [new() { isCleared = true }, new() { isCleared = true }, new()],
        };
        scene.RefreshImmediate();

        Assert.Equal(shown == "Scene", Shown(scene.PanelQuestScene));
        Assert.Equal(shown == "BattleNormal", Shown(scene.PanelQuestBattleNormal));
        Assert.Equal(shown == "BattleHard", Shown(scene.PanelQuestBattleHard));
        // The rate marks belong to battles only, while the clear mark of mission 2 is shown for
        // both kinds of quest.
        var battle = category == Scene.QuestCategory.BATTLE;
        Assert.Equal(battle, Shown(scene.IconMissionRate1));
        Assert.Equal(battle, Shown(scene.IconMissionRateClear1));
        Assert.False(Shown(scene.IconMissionRateClear3));
        Assert.True(Shown(scene.IconMissionClear2));
        Assert.False(Shown(scene.PanelMission));
    }

    [Fact]
    public void AShutQuestNamesThePreviousSceneAndGreysEveryLookAndRateMark()
    {
        var scene = Entry<ScrollviewSceneItem>();
        scene.viewModel = new Scene
        {
            chapterNumber = 12,
            sceneNumber = 7,
            category = Scene.QuestCategory.BATTLE,
            level = 1,
            name = "灯の丘へ",
            isLocked = true,
            missions =
            [
                new() { name = "クリア", itemAmount = 10 },
                new() { name = "3分以内", itemAmount = 5 },
                new() { name = "全員生存", itemAmount = 5 },
            ],
        };
        scene.RefreshImmediate();

        // The quest's own number is 12-07, and the lock text steps one scene back within the
        // chapter to 12-06.
        Assert.Equal("12-07", scene.TxtQuestNumber.text);
        Assert.Equal("12-06 NORMAL\nクリアで解放", scene.TxtUnLock.text);
        // The widgets count from 1 and the mission list from 0, so the widgets numbered 2 show the
        // second mission.
        Assert.Equal(("3分以内", "5"), (scene.TxtMission2.text, scene.TxtRewardNum2.text));
        // The hard icon is in this list although a level 1 battle shows the normal look: greying
        // covers the looks that are hidden too. The mission icon checked afterwards keeps its own
        // material.
        var grey = GrayscaleMaterial.Get();
        Assert.All(
            new Graphic[]
            {
                scene.FrameSceneImage,
                scene.IconBattleHard,
                scene.ImageTextBattleNormalImage,
                scene.IconMissionRate3,
            },
            image => Assert.Same(grey, image.material)
        );
        Assert.Null(scene.IconMission1.material);

        // Scene 0 has no scene before it, so the number must stay at 12-00 and not go below zero.
        // The level is left unset here and still reads as NORMAL.
        scene.viewModel = new Scene
        {
            chapterNumber = 12,
            sceneNumber = 0,
            isLocked = true,
        };
        scene.RefreshImmediate();
        Assert.Equal("12-00 NORMAL\nクリアで解放", scene.TxtUnLock.text);
    }

    /// <summary>
    /// Sends the event that a clip would raise at its key frame, so no animation has to play.
    /// </summary>
    private static void Key(AnimationKeyEvent relay, string key) =>
        relay.Send(new AnimationEvent { stringParameter = key });

    [Fact]
    public void UnlockAndModeChangeCallBackOnceOnTheirOwnKeyEventOnly()
    {
        var scene = Entry<ScrollviewSceneItem>();
        var relay = scene.ScrollviewSceneItemAnimationKeyEvent;
        var unlocked = new List<ScrollviewSceneItem>();
        // PlayUnlock sets the animator trigger at once but holds the callback until the relay
        // reports the key "Unlock".
        scene.PlayUnlock(unlocked.Add);
        Assert.True(scene.ScrollviewSceneItemAnimator.IsTriggerSet("Unlock"));

        // A foreign key must neither run the waiting callback nor use it up, since the next
        // "Unlock" still has to reach it.
        Key(relay, "ChangeMode");
        Assert.Empty(unlocked);
        Key(relay, "Unlock");
        Key(relay, "Unlock");
        // Two "Unlock" keys were sent but the list holds one entry: the callback is dropped after
        // its first run. It receives the entry that was unlocked.
        Assert.Equal([scene], unlocked);

        var changed = 0;
        // The callback is optional here, so the key that follows has nothing to call and must pass
        // quietly.
        scene.PlayChangeMode();
        Assert.True(scene.ScrollviewSceneItemAnimator.IsTriggerSet("ChangeMode"));
        Key(relay, "ChangeMode");
        // Now a callback waits for "ChangeMode". The "Unlock" key leaves it waiting, the first
        // "ChangeMode" runs it and the second finds it gone, so the count ends at 1.
        scene.PlayChangeMode(() => changed++);
        Key(relay, "Unlock");
        Key(relay, "ChangeMode");
        Key(relay, "ChangeMode");
        Assert.Equal(1, changed);

        var chapter = Entry<ScrollviewChapterItem>();
        ScrollviewChapterItem opened = null;
        // Chapters follow the same rule through their own relay, and hand over the chapter itself.
        chapter.PlayUnlock(item => opened = item);
        Key(chapter.RootAnimationKeyEvent, "Unlock");
        Assert.Same(chapter, opened);
    }

    /// <summary>
    /// Each unit is cut down to whole numbers, and the unit changes exactly at 3600 and 86400
    /// seconds. So 3599 is 59 minutes, 86399 is 23 hours, and three days and five seconds read as 3
    /// days.
    /// </summary>
    [Theory]
    [InlineData(59, "0分")]
    [InlineData(3599, "59分")]
    [InlineData(3600, "1時間")]
    [InlineData(86399, "23時間")]
    [InlineData(86400, "1日")]
    [InlineData(3 * 86400 + 5, "3日")]
    public void TheLastLoginReadsInMinutesHoursOrDays(long seconds, string text) =>
        Assert.Equal(text, ScrollviewSupporterItem.GetLastLoggedInText(seconds));

    /// <summary>
    /// The supporter entry makes its icons from these three templates, so they must be set before
    /// the first refresh.
    /// </summary>
    private ScrollviewSupporterItem SupporterEntry()
    {
        var entry = Entry<ScrollviewSupporterItem>();
        entry.vekIconButton = IconTemplate<VekIconButton>();
        entry.gearIconButton = IconTemplate<GearIconButton>();
        entry.characterIconButton = IconTemplate<CharacterIconButton>();
        return entry;
    }

    private static T IconTemplate<T>()
        where T : IconButton, new()
    {
        var template = SceneObject.CreateTemplate(typeof(T).Name);
        template.AddComponent<RectTransform>();
        var icon = template.AddComponent<T>();
        // The entry's icons are checked through canvasGroup, so the template has to carry one.
        icon.canvasGroup = template.AddComponent<CanvasGroup>();
        return icon;
    }

    /// <summary>
    /// Each id fills one weapon slot in order, and id 0 leaves that slot empty. The first gear is
    /// empty as well. The login lies 7200 seconds back, and the text stays at 2 hours even if the
    /// test runs slowly, as the next hour starts at 10800.
    /// </summary>
    private static Supporter Friend(params uint[] weaponIds) =>
        new()
        {
            Name = "<b>ミナト</b>",
            Comment = "<size=80>よろしく</size>",
            Rank = 42,
            IsFriend = true,
            LastLoggedIn = (int)(GameFlowUtils.GetUnixTimeStampNow() - 7200),
            Status = new Status { HP = 1840, LCK = 12 },
            Veks = weaponIds.Select(id => new VEK { id = id }).ToArray(),
            Gears = [new Gear(), new Gear { id = 9 }, new Gear { id = 10 }],
            Character = new Character { id = 7 },
        };

    [Fact]
    public void ASupporterShowsItsWeaponsInTheirSlotsAndKeepsItsIconsForTheNextSupporter()
    {
        var entry = SupporterEntry();
        entry.viewModel = Friend(31, 32, 33);
        entry.RefreshImmediate();
        // These icons are remembered to show later that the second refresh reuses the same
        // objects.
        var character = entry.characterIconButtonInstance;
        var third = entry.vekIconButtons[2];
        Assert.Equal(3, entry.vekIconButtons.Count);
        // Gears 9 and 10 are present but no gear icon is made, because the entry shows only the
        // first gear and that one is empty.
        Assert.Null(entry.gearIconButtonInstance);
        Assert.Equal("最終ログイン：2時間前\t", entry.TxtLastLogin.text);
        Assert.Equal(("1840", "12", "42"), (entry.TxtHp.text, entry.TxtLck.text, entry.TxtRankNum.text));
        // The name and comment hold markup tags typed by a player; with rich text off they appear
        // as plain characters and cannot change the size or weight of the text.
        Assert.False(entry.TxtUsername.supportRichText);
        Assert.False(entry.TxtComment.supportRichText);
        Assert.True(Shown(entry.IconFollow));

        // The next supporter lacks the middle weapon, has a first gear and is no friend, so the
        // refresh has to remove an icon, make one and hide the follow mark.
        var next = Friend(31, 0, 33);
        next.Gears = [new Gear { id = 8 }, new Gear(), new Gear()];
        next.IsFriend = false;
        entry.viewModel = next;
        entry.RefreshImmediate();

        // The keys are slot positions from 0. Emptying slot 1 removes its key without moving the
        // weapon in slot 2, which stays under Vek3RectTransform.
        Assert.Equal([0, 2], entry.vekIconButtons.Keys.Order());
        Assert.Same(third, entry.vekIconButtons[2]);
        Assert.Same(entry.Vek3RectTransform, third.transform.parent);
        Assert.Same(entry.Vek1RectTransform, entry.vekIconButtons[0].transform.parent);
        Assert.Same(character, entry.characterIconButtonInstance);
        Assert.Same(entry.Equipment1RectTransform, entry.gearIconButtonInstance.transform.parent);
        Assert.Equal(8u, entry.gearIconButtonInstance.viewModel.id);
        // The gear icon must not block raycasts, so that a touch on it passes through to what lies
        // behind.
        Assert.False(entry.gearIconButtonInstance.canvasGroup.blocksRaycasts);
        Assert.False(Shown(entry.IconFollow));
    }

    // The boss panel names the boss and shows a weak-point slot only where the boss has a weak point.
    [Fact]
    public void TheBossPanelShowsItsNamesAndOnlyTheWeakPointsItHas()
    {
        var panel = Entry<InfoQuestBoss>();
        panel.viewModel = new QuestBoss
        {
            name = "影喰い",
            subName = "森の主",
            strength = "4200",
            weekPoint = [2, 0, 13, 0, 0],
        };
        panel.RefreshImmediate();
        Assert.Equal(
            ("影喰い", "森の主", "4200"),
            (panel.TxtNameBossText.text, panel.TxtNameBossSecondText.text, panel.TxtRankStrengthText.text)
        );
        Assert.Equal(
            [true, false, true, false, false],
            new[]
            {
                panel.IconWeak1RectTransform,
                panel.IconWeak2RectTransform,
                panel.IconWeak3RectTransform,
                panel.IconWeak4RectTransform,
                panel.IconWeak5RectTransform,
            }.Select(Shown)
        );
    }

    /// <summary>
    /// The wrapper and the engine's Text sit on one object, and Label has to be set to join them.
    /// </summary>
    private static XIUIText Label(string name)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        var text = holder.AddComponent<XIUIText>();
        text.Label = holder.AddComponent<Text>();
        return text;
    }

    // The detail's boss panel: a second name goes first, and no weak points or races read as no data.
    [Fact]
    public void TheDetailBossPanelPutsTheSecondNameFirstAndSaysNoData()
    {
        var panel = new SceneObject("Boss", typeof(RectTransform)).AddComponent<ModalQuestDetailBoss>();
        panel.textName1 = Label("Name1");
        panel.textName2 = Label("Name2");
        panel.textLv = Label("Lv");
        panel.textNoDataWeek = Label("NoWeak");
        panel.textRaceList = [Label("Race1"), Label("Race2")];
        panel.textNoData = "なし";
        panel.cautionRandom = new SceneObject("Random", typeof(RectTransform));
        // This boss has neither weakPoint nor race data: both lists are left null, and Init must
        // write the no-data text for each.
        panel.Init(
            new QuestBoss
            {
                name = "影喰い",
                subName = "森の主",
                level = 12,
                isRandom = true,
            }
        );
        Assert.Equal(("森の主", "影喰い", "12"), (panel.textName1.Text, panel.textName2.Text, panel.textLv.Text));
        Assert.Equal(("なし", "なし"), (panel.textNoDataWeek.Text, panel.textRaceList[0].Text));
        Assert.True(panel.cautionRandom.activeSelf);

        // A second Init on the same panel has to replace everything: with no second name the
        // boss's own name moves to the first label, the races overwrite the no-data text, and the
        // random warning goes off.
        panel.Init(
            new QuestBoss
            {
                name = "岩亀",
                raceList = ["獣", "岩"],
                weekPoint = [4, 0, 0, 0, 0],
            }
        );
        Assert.Equal("岩亀", panel.textName1.Text);
        Assert.Equal(("獣", "岩"), (panel.textRaceList[0].Text, panel.textRaceList[1].Text));
        Assert.False(panel.cautionRandom.activeSelf);
    }

    // The detail's enemy row: the class picture by number, and only the resistances that have a slot and a word.
    [Fact]
    public void TheDetailEnemyRowShowsItsClassPictureAndOnlyTheResistancesItHasRoomFor()
    {
        var row = new SceneObject("Enemy", typeof(RectTransform)).AddComponent<ModalQuestDetailEnemy>();
        var picture = new SceneObject("Class", typeof(RectTransform)).AddComponent<Image>();
        row.iconClass = picture.sceneObject.AddComponent<ZUIImageChanger>();
        row.iconClass.baseImage = picture;
        // Eight separate sprites let the check by identity tell which index was chosen.
        row.iconClass.spriteList =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(_ => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero)),
        ];
        Text Slot(string name) => new SceneObject(name, typeof(RectTransform)).AddComponent<Text>();
        var fire = Slot("Fire");
        // The enum numbers serve as indexes into both lists: fire reaches the third slot and
        // WEAK_NORMAL the second word. The null fourth slot is the one that water reaches.
        row.resistanceList = [Slot("None"), Slot("Nothing"), fire, null];
        row.resistanceInfoList =
        [
            new ModalQuestDetailEnemy.ResistanceInfo { name = "-", col = Color.gray },
            new ModalQuestDetailEnemy.ResistanceInfo { name = "弱", col = Color.green },
        ];
        WeakPoint Point(WeakPoint.WeakPointType type, WeakPoint.ResistanceType resistance) =>
            new() { weakPointType = type, resistanceType = resistance };

        row.Init(
            new Nemor.ViewModel.Enemy
            {
                classType = Nemor.ViewModel.ViewModel.ClassType.POWER,
                resistanceList =
                [
                    Point(WeakPoint.WeakPointType.ATTIBUTE_TYPE_FIRE, WeakPoint.ResistanceType.WEAK_NORMAL),
                    // No word for this kind, an empty slot, and a slot past the row's: each is passed over.
                    Point(WeakPoint.WeakPointType.ATTIBUTE_TYPE_NOTHING, WeakPoint.ResistanceType.ABSORB),
                    Point(WeakPoint.WeakPointType.ATTIBUTE_TYPE_WATER, WeakPoint.ResistanceType.WEAK_NORMAL),
                    Point(WeakPoint.WeakPointType.CLASS_TYPE_HARD, WeakPoint.ResistanceType.WEAK_NORMAL),
                ],
            }
        );

        // POWER selects index 3, and the changer must pass that sprite on to its base image.
        Assert.Equal(3, row.iconClass.Num);
        Assert.Same(row.iconClass.spriteList[3], picture.sprite);
        Assert.Equal(("弱", Color.green), (fire.text, fire.color));
        // ABSORB has no entry in the two-word list, so this slot keeps the text it had.
        Assert.Equal("", row.resistanceList[1].text);
    }

    // The boss panel places its model in the render and names it; taking it away clears the name.
    [Fact]
    public void TheDetailBossPanelNamesItsModelInTheRenderAndClearsItWhenTakenAway()
    {
        var panel = new SceneObject("Boss", typeof(RectTransform)).AddComponent<ModalQuestDetailBoss>();
        var holder = new SceneObject("Render", typeof(RectTransform));
        // Not shown yet: the render keeps the name and loads nothing.
        holder.SetActive(false);
        panel.charaRender = holder.AddComponent<CharacterRenderTexture>();
        // Position, rotation and scale are all different, so a mix-up between them in the render
        // would show.
        panel.Init(
            new QuestBoss
            {
                name = "岩亀",
                modelName = "enemy_turtle",
                position = new Vector3(0f, -1f, 0f),
                rotate = new Vector3(0f, 180f, 0f),
                scale = new Vector3(2f, 2f, 2f),
            }
        );

        // SetModel reads the boss that Init was given, so Init has to run first.
        panel.SetModel(true);
        Assert.Equal("enemy_turtle", panel.charaRender.ModelName);
        Assert.Equal(
            (new Vector3(0f, -1f, 0f), new Vector3(0f, 180f, 0f), new Vector3(2f, 2f, 2f)),
            (panel.charaRender.ModelRootPosition, panel.charaRender.ModelRootRotate, panel.charaRender.ModelRootScale)
        );

        panel.SetModel(false);
        Assert.Equal("", panel.charaRender.ModelName);
    }
}
