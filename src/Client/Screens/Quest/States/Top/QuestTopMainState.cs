using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;
using TopQuestType = Nemor.ViewModel.QuestTop.QuestType;

namespace Nemor;

/// <summary>
/// The quest top at rest: the chapter carousel and the sub-story and event banners. A chapter opens its quest list, a
/// banner its event; on entry it offers the notice of newly opened difficulties and the quest tips once.
/// </summary>
public partial class QuestTopMainState
{
    public const string ChapterNotFound = "指定されたチャプターがゲームデータに存在しません";
    public const string EventNotFound = "指定されたイベントがゲームデータに存在しません";
    public const string ReturnSound = "tap_btn_return";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;
    public UIView.Handler<ModalQuestEmptyUIView> modalQuestEmptyUIView;

    // The pool gives no top view when it could not make one (it logs why); the state then binds, fills and shows
    // nothing, and every use of the view or its model below passes over it.
    private QuestTopUIView View => parameter.questTopUIView?.view is { } view && view ? view : null;

    private QuestTop Model => View?.viewModel;

    public override void OnStateEnterOverride(QuestTopMainStateParameter parameter)
    {
        if (Model is { } model)
        {
            model.actMainStoryChapter = OnClickMainStoryChapter;
            model.actSubStory = OnClickSubStory;
            model.actEventMenu = OnClickEventMenu;
            model.actEventInfo = OnClickEventInfo;
            model.actSubMenu = OnClickSubMenu;
        }
        HeaderMenuUIView.SetShowMode();
        FooterMenuUIView.SetShowMode();
        // The footer bar may be absent, as the way out below allows for: there is then no button to disable.
        parameter.footerUIView?.view?.SetButtonEnabled(ButtonType.Quest, false);
        var tutorial = TutorialManager.instance.IsQuestTutorial();
        AndroidBackKey.actReturn = tutorial ? null : OnReturn;
        if (parameter.initialize)
        {
            Initialize();
            View?.Initialize();
            View?.ContaintsIn();
            if (tutorial)
            {
                InitializeTutorial();
                return;
            }
            var levels = GetMainStoryUnlockQuestLevel();
            if (levels.Count > 0)
            {
                QuestTopLevelUnlockStateTransition.Transite(new QuestTopLevelUnlockStateParameter(parameter, levels));
                return;
            }
        }
        else
            View?.SetContaintsTouchEnable(true);
        // During the quest tutorial the tips wait: leaving for them unregisters the tutorial's focus on exit, and the
        // top comes back from them without building it again, so the tutorial would be left pointing at nothing.
        if (!tutorial)
            OfferTips(TutorialId.TIPS_QUEST);
    }

    // Tips only for a step the tutorial knows and has not cleared; a step without a row would be asked for forever.
    private bool OfferTips(TutorialId id)
    {
        if (TutorialManager.instance.GetTrigger(id) is not { isCleared: false })
            return false;
        QuestTopTipsStateTransition.Transite(new QuestTopTipsStateParameter(parameter, id));
        return true;
    }

    public void Initialize()
    {
        var model = Model;
        // No top view (see View): no model to fill.
        if (model is null)
            return;
        model.questType = ConvertQuestType(parameter.questType);
        InitializeList();
        model.indexFocus = GetIndexFocus(parameter.questType, true);
        if (TutorialManager.instance.IsQuestTutorial())
        {
            model.useTutorial = true;
            model.indexFocus = 0;
        }
    }

    public static TopQuestType ConvertQuestType(QuestType type) =>
        type switch
        {
            QuestType.SUB => TopQuestType.SubStory,
            QuestType.EVENT => TopQuestType.Event,
            QuestType.MULTI => TopQuestType.Multi,
            _ => TopQuestType.MainStory,
        };

    public void InitializeList()
    {
        var model = Model;
        // No top view (see View): no lists to build.
        if (model is null)
            return;
        GameData.instance.eventQuest.SetCurrentDateTime(ServerTime.serverTime);
        model.mainStoryList = [.. CreateMainQuestChapters()];
        model.subStoryList = [.. CreateSubStories()];
        model.eventList = [.. CreateEventMenus()];
        model.subMenuEnable =
        [
            model.mainStoryList.Length > 0,
            model.subStoryList.Length > 0,
            model.eventList.Length > 0,
            false,
        ];
    }

    public static List<Chapter> CreateMainQuestChapters()
    {
        var chapters = new List<Chapter>();
        var season = GameData.instance.mainStory.GetMainStorySeason();
        if (season is null)
            return chapters;
        var opened = season.GetOpenedMainStoryChapters();
        foreach (var chapter in opened)
        {
            var model = new Chapter();
            model.Initialize(chapter);
            if (model.isUnlockAnimation)
                PlayerPrefsUtils.SetChapterReleaseAnimationRead(model.id);
            chapters.Add(model);
        }
        var last = GetLastMainStoryChapter(opened);
        if (last is not null && last.IsClearedAllMainStoryQuest(QuestGameData.QUEST_LEVEL_NORMAL))
            chapters.Add(
                new Chapter
                {
                    id = 0,
                    isComingSoon = true,
                    isSeasonLast = last.masterQuestChapter.Number == QuestGameData.MainStory.LAST_CHAPTER_NUMBER,
                }
            );
        return chapters;
    }

    /// <summary>The end of the unbroken run of chapter numbers from the first opened chapter.</summary>
    public static QuestGameData.MainStoryChapter GetLastMainStoryChapter(List<QuestGameData.MainStoryChapter> opened)
    {
        if (opened.Count == 0)
            return null;
        var last = opened[0];
        foreach (var chapter in opened)
            if (chapter.masterQuestChapter.Number == last.masterQuestChapter.Number + 1)
                last = chapter;
        return last;
    }

    public static List<SubStory> CreateSubStories()
    {
        var list = new List<SubStory>();
        var units = GameData.instance.eventQuest.GetOpenedEventUnits(EventCategory.SUB_STORY);
        for (var index = 0; index < units.Count; index++)
        {
            if (!HasPlayableQuest(units[index]))
                continue;
            var model = new SubStory();
            model.Initialize(units[index], index);
            list.Add(model);
        }
        return list;
    }

    public static List<EventMenu> CreateEventMenus()
    {
        var list = new List<EventMenu>();
        var units = GameData.instance.eventQuest.GetOpenedEventUnits(EventCategory.EVENT);
        for (var index = 0; index < units.Count; index++)
        {
            if (!HasPlayableQuest(units[index]))
                continue;
            var model = new EventMenu();
            model.Initialize(units[index], index);
            list.Add(model);
        }
        return list;
    }

    private static bool HasPlayableQuest(QuestGameData.EventUnit unit) =>
        unit.GetAllEventQuest().Exists(quest => quest.IsPlayable());

    public int GetIndexFocus(QuestType questType, bool initialize) =>
        questType switch
        {
            QuestType.MAIN => GetIndexFocusMainStory(initialize),
            QuestType.SUB => GetIndexFocusSubStory(initialize),
            QuestType.EVENT => GetIndexFocusEvent(initialize),
            _ => 0,
        };

    public int GetIndexFocusMainStory(bool initialize)
    {
        var chapters = Model.mainStoryList;
        if (initialize && parameter.focusedMasterChapterId != 0)
        {
            var index = System.Array.FindIndex(chapters, chapter => chapter.id == parameter.focusedMasterChapterId);
            if (index >= 0)
                return index;
        }
        return GetLatestUnlockedMainStoryChapterIndex(chapters);
    }

    public static int GetLatestUnlockedMainStoryChapterIndex(Chapter[] chapters)
    {
        var index = 0;
        for (var i = 0; i < chapters.Length; i++)
        {
            if (chapters[i].isLocked)
                break;
            index = i;
        }
        return index;
    }

    public int GetIndexFocusSubStory(bool initialize) =>
        initialize ? FocusOf(Model.subStoryList, entry => entry.masterEventId) : 0;

    public int GetIndexFocusEvent(bool initialize) =>
        initialize ? FocusOf(Model.eventList, entry => entry.masterEventId) : 0;

    private int FocusOf<T>(T[] list, System.Func<T, uint> eventId)
    {
        var index = System.Array.FindIndex(list, entry => eventId(entry) == parameter.focusedMasterChapterId);
        return index < 0 ? 0 : index;
    }

    /// <summary>For each opened chapter, its first harder level that is playable and whose opening was not yet shown.</summary>
    public static List<QuestTopLevelUnlockStateParameter.UnlockLevel> GetMainStoryUnlockQuestLevel()
    {
        var levels = new List<QuestTopLevelUnlockStateParameter.UnlockLevel>();
        var season = GameData.instance.mainStory.GetMainStorySeason();
        if (season is null)
            return levels;
        foreach (var chapter in season.GetOpenedMainStoryChapters())
        {
            var row = chapter.masterQuestChapter;
            foreach (var quest in chapter.GetAllMainStoryQuest())
            {
                var level = (int)quest.masterQuestLevel.QuestLevel;
                if (
                    level == (int)QuestGameData.QUEST_LEVEL_NORMAL
                    || !quest.IsPlayable()
                    || PlayerPrefsUtils.isChapterUnlockLevelReleaseAnimationRead(row.Id, level)
                )
                    continue;
                levels.Add(new QuestTopLevelUnlockStateParameter.UnlockLevel(row.Id, row.Number, level));
                break;
            }
        }
        return levels;
    }
}
