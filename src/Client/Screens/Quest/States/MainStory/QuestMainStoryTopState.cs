using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;
using Level = Nemor.ViewModel.QuestMainStory.Level;

namespace Nemor;

/// <summary>
/// A chapter's quests at one difficulty, one of them focused: a tap starts a quest (a battle through the supporter
/// choice or the sortie), a long press opens its detail, the condition button its conditions; the difficulty button
/// switches the list, return goes to the top on this chapter.
/// </summary>
public partial class QuestMainStoryTopState
{
    public const string TutorialFocusKey = "questMainStoryUIView";
    public const string TutorialTrigger = "init_quest_main_story_uiview";
    private const int TutorialFocusIndex = 2;

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    private static System.Action<QuestSupporterStateMachineParameter> onBackFromSupporter;
    private static System.Action<QuestPartyStateMachineParameter> onBackFromParty;

    // A list view the pool could not make (it logs why) comes as none; the entry then binds nothing (see there), and
    // every later use of the view or its model passes over it.
    private QuestMainStoryUIView View => parameter.questMainStoryUIView?.view is { } view && view ? view : null;

    private QuestMainStory Model => View?.viewModel;

    public override void OnStateEnterOverride(QuestMainStoryTopStateParameter parameter)
    {
        var model = Model;
        // The list's template not loaded, the pool made no view (and logged why): there is nothing to bind or build.
        if (model is null)
            return;
        model.actLevel = OnClickLevel;
        model.actInfo = null;
        model.actMenuSelect = OnMenuSelect;
        model.actMenuInfo = OnMenuInfo;
        model.actMenuCondition = OnMenuCondition;
        model.actReturn = OnReturn;
        if (!parameter.initialize)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        Initialize();
        View.Initialize();
        View.ContaintsIn();
        var player = parameter.scenarioPlayer;
        if (!TutorialManager.instance.IsQuestTutorial() || player is null)
            return;
        model.actMenuSelect = scene =>
        {
            player.ResetFocus();
            OnMenuSelect(scene);
        };
        player.RegisterUIFocusEventCallback(TutorialFocusKey, index => View.GetTutorialFocusObject(index));
        player.SendEventTrigger(TutorialTrigger);
    }

    public void Initialize()
    {
        var model = Model;
        var chapter = GetCurrentMainStoryChapter();
        // A chapter id the data does not hold has no row to read a number, a name or quests from: rather than fail on
        // the missing row, the list opens empty and its return still leads back to the quest top.
        if (chapter is null)
            return;
        model.numChapter = (int)chapter.masterQuestChapter.Number;
        // A chapter row stored without a name gives none: the title stays empty.
        model.textChapterTitle = chapter.masterQuestChapter.Name ?? "";
        InitializeQuestList(chapter, GetLevel(parameter.questLevel), parameter.focusedMasterQuestId);
        model.isDifficultyEnabled = ExistsHard(chapter.GetAllMainStoryQuest());
        if (!TutorialManager.instance.IsQuestTutorial())
            return;
        model.useTutorial = true;
        // The tutorial scrolls to the third quest, but never past the last open one: this game's guide sends the
        // player into the chapter's first quest, the only one open on a first run, and a chapter of fewer than three
        // quests has no third to scroll to.
        model.indexFocus = System.Math.Min(TutorialFocusIndex, GetFocusIndex(model.sceneList, 0));
    }

    public void InitializeQuestList(QuestGameData.MainStoryChapter chapter, Level level, uint focusedMasterQuestId)
    {
        var model = Model;
        model.levelType = level;
        model.infoType = QuestMainStory.InfoType.Info;
        var questLevel = ToQuestLevel(level);
        var quests = questLevel == 0 ? [] : chapter.GetMainStoryQuests(questLevel);
        model.sceneList = [.. CreateSceneModels(quests)];
        model.indexFocus = GetFocusIndex(model.sceneList, focusedMasterQuestId);
    }

    public static List<Scene> CreateSceneModels(List<QuestGameData.MainStoryQuest> quests)
    {
        var scenes = SceneViewModelExtension.ToSceneViewModels(quests, ServerTime.serverTime);
        SceneViewModelExtension.SetUnlockAnimationRead(scenes);
        return scenes;
    }

    public static int GetFocusIndex(Scene[] scenes, uint focusedMasterQuestId)
    {
        if (scenes is null || scenes.Length == 0)
            return 0;
        if (focusedMasterQuestId == 0)
        {
            var index = 0;
            for (var i = 0; i < scenes.Length && !scenes[i].isLocked; i++)
                index = i;
            return index;
        }
        var found = System.Array.FindIndex(scenes, scene => scene.id == focusedMasterQuestId);
        if (found < 0)
            return 0;
        if (!scenes[found].isCleared && !scenes[found].isCompleted)
            return found;
        var last = found;
        for (var i = found + 1; i < scenes.Length && SceneViewModelExtension.WillUnlock(scenes[i]); i++)
            last = i;
        return last;
    }

    public static bool ExistsHard(IEnumerable<QuestGameData.MainStoryQuest> quests) =>
        quests.Any(quest => quest.masterQuestLevel.QuestLevel >= QuestGameData.QUEST_LEVEL_HARD && quest.IsPlayable());

    public static Level GetLevel(int questLevel) => questLevel == Scene.LevelHard ? Level.Hard : Level.Normal;

    public static uint ToQuestLevel(Level level) =>
        level switch
        {
            Level.Normal => QuestGameData.QUEST_LEVEL_NORMAL,
            Level.Hard => QuestGameData.QUEST_LEVEL_HARD,
            _ => 0,
        };

    public QuestGameData.MainStoryChapter GetCurrentMainStoryChapter() =>
        GameData.instance.mainStory?.GetMainStoryChapter(parameter.masterChapterId);

    public QuestGameData.MainStoryQuest GetMainStoryQuest(Scene scene) =>
        GameData.instance.mainStory?.GetMainStoryQuest(scene.id, (uint)scene.level);

    public QuestGameData.SelectedQuestParameter CreateSelectedQuestParameter(Scene scene) =>
        QuestGameData.CreateMainStoryQuestSelectedQuestParameter(scene.id, (uint)scene.level);
}
